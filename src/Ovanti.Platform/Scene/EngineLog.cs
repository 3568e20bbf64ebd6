namespace Ovanti.Platform;

/// <summary>
/// The platform's log. The game writes warnings here; the desktop passes them on to its own log
/// through <see cref="Written"/>, and tests read <see cref="Warnings"/>.
/// </summary>
public sealed class EngineLog
{
    private readonly List<string> warnings = [];

    /// <summary>Every warning written, in order.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Called with each warning as it is written.</summary>
    public event Action<string>? Written;

    public void LogWarning(string message)
    {
        warnings.Add(message);
        Written?.Invoke(message);
    }
}
