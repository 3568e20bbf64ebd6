namespace Ovanti.Ui.Language;

/// <summary>
/// Cards <see cref="FirstCard"/> to <see cref="LastCard"/> are named by word rows starting at
/// <see cref="FirstWordRow"/> (one more per card), each followed by a space and <see cref="SuffixRow"/>,
/// or, without a suffix, by the word row alone.
/// </summary>
public readonly record struct StatusCardNameRun(int FirstCard, int LastCard, int FirstWordRow, int SuffixRow)
{
    public const int NoSuffix = -1;

    /// <summary>The row that names a card on its own: "PUSH PROFITS".</summary>
    public const int PushProfitsRow = 131;

    public static StatusCardNameRun Alone(int firstCard, int lastCard) => new(firstCard, lastCard, PushProfitsRow, NoSuffix);

    /// <summary>The word row of a card of this run; an alone run uses the same row for every card.</summary>
    public int WordRowOf(int card) => SuffixRow == NoSuffix ? FirstWordRow : FirstWordRow + card - FirstCard;
}
