namespace Ovanti.Ui.Language;

/// <summary>
/// A Persian table row in typing order, with the word numbers after which it is broken into lines:
/// none, one (two lines) or two (three lines). See <see cref="Localizer.AddLineBreakToPersianString"/>.
/// </summary>
public readonly record struct PersianRow(string Text, int FirstLineBreak = PersianRow.NoBreak, int SecondLineBreak = PersianRow.NoBreak)
{
    public const int NoBreak = -1;
}
