using System.Reflection;

namespace Ovanti.Config;

/// <summary>
/// The game's version, as the build stamps it on the game's library from the one <c>Version</c> of
/// Directory.Build.props. The same build also stamps that number as the library's assembly version,
/// which the save file names beside its record, so the save, <c>--version</c> and the credits agree.
/// </summary>
public static class GameVersion
{
    /// <summary>The version as people read it ("0.1.0", "1.2.0-beta"), without the build's source revision.</summary>
    public static string Text { get; } = Of(typeof(GameVersion).Assembly);

    /// <summary>The informational version of an assembly without its "+revision" part, else its assembly version.</summary>
    public static string Of(Assembly assembly)
    {
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational))
            return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}
