namespace Ovanti.Ui.Settings;

/// <summary>
/// The interface scale's steps, in percent of the size at which the portrait column fits the window.
/// The fit is already the largest the whole column can be drawn (it fills the window's height or its
/// width), so the steps only make it smaller: on a large screen a smaller column leaves more of the
/// street in view around it.
/// </summary>
public static class InterfaceScale
{
    public const int DefaultPercent = 100;

    public static readonly int[] StepsPercent = [75, 90, 100];

    public static bool IsStep(int percent) => Array.IndexOf(StepsPercent, percent) >= 0;

    /// <summary>The step <paramref name="direction"/> steps away (−1 smaller, +1 larger), kept within the steps; a value that is no step counts as the default.</summary>
    public static int Step(int percent, int direction)
    {
        int at = Array.IndexOf(StepsPercent, IsStep(percent) ? percent : DefaultPercent);
        return StepsPercent[Math.Clamp(at + direction, 0, StepsPercent.Length - 1)];
    }

    /// <summary>The share of the fit a percentage stands for.</summary>
    public static float Fraction(int percent) => (IsStep(percent) ? percent : DefaultPercent) / 100f;
}
