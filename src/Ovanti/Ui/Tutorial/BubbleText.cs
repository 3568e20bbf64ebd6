namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The tutorial bubble is white: the string table's light yellow for key words ("LEDGER", "PLAYER")
/// reads poorly on it, so in the bubble that yellow is drawn as a deeper gold of the same hue.
/// </summary>
public static class BubbleText
{
    /// <summary>The key-word yellow of the string table.</summary>
    public const string TableYellow = "<color=#FEE43A>";

    /// <summary>The same yellow, deepened until it reads on white.</summary>
    public const string BubbleGold = "<color=#D08A00>";

    /// <summary>The text as the bubble draws it.</summary>
    public static string OnWhite(string text) => text.Replace(TableYellow, BubbleGold, StringComparison.OrdinalIgnoreCase);
}
