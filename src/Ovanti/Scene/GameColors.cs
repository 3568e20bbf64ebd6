using Ovanti.Platform;

namespace Ovanti.Scene;

/// <summary>Colours the scene gives its labels.</summary>
public static class GameColors
{
    public static readonly Color Sky = Color.FromHex("#8FD3F4");

    /// <summary>The sky picture's colour along its top edge, so a view reaching above the picture shows no edge.</summary>
    public static readonly Color UpperSky = Color.FromHex("#3E8EDE");
    public static readonly Color PayoutGreen = Color.FromHex("#39F800");
    public static readonly Color CounterText = Color.FromHex("#FFFFFF");
    public static readonly Color SignText = Color.FromHex("#7A3E12");
    public static readonly Color SignName = Color.FromHex("#3A2E4F");
    public static readonly Color SignPrice = Color.FromHex("#2E7D32");
    public static readonly Color TimerText = Color.FromHex("#FFFFFF");
}
