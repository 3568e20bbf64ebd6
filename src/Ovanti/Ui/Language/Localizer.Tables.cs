using Ovanti.Platform.Text;
using Ovanti.Ui.Language;

namespace Ovanti.Ui;

/// <summary>Building the string tables: 182 rows, the same row numbers meaning the same text in both languages.</summary>
public sealed partial class Localizer
{
    /// <summary>"GET 5X WITH (gem) 10": in Persian the gem price goes in front of the shaped words.</summary>
    public const int FiveTimesWithGemsRow = 81;

    public const string PersianGemPricePrefix = "۱۰<sprite=0> ";

    /// <summary>Fills the English table (afresh, so a second call does not double it) and makes it current.</summary>
    public void FillEnglishStringTablesAndReplaceCurrent()
    {
        stringTables_english.Clear();
        stringTables_english.AddRange(EnglishStringTable.Rows);
        stringTable_current = stringTables_english;
    }

    /// <summary>
    /// Fills the Persian table (afresh) from the typed rows: each row broken into lines where it says so,
    /// then shaped once; then puts the gem price in front of row 81 and makes the table current.
    /// </summary>
    public void FillPersianStringTablesAndReplaceCurrent()
    {
        stringTables_persian.Clear();
        foreach (var row in PersianStringTable.Rows)
        {
            if (row.SecondLineBreak != PersianRow.NoBreak)
                AddStringToPersianStringTableWithTwoLineBreaks(row.Text, row.FirstLineBreak, row.SecondLineBreak);
            else if (row.FirstLineBreak != PersianRow.NoBreak)
                AddStringToPersianStringTableWithOneLineBreak(row.Text, row.FirstLineBreak);
            else
                AddStringToPersianStringTable(row.Text);
        }
        stringTables_persian[FiveTimesWithGemsRow] = PersianGemPricePrefix + stringTables_persian[FiveTimesWithGemsRow];
        stringTable_current = stringTables_persian;
    }

    public void AddStringToPersianStringTable(string incomingRawPersianString) =>
        stringTables_persian.Add(PersianTextShaper.Shape(incomingRawPersianString));

    public void AddStringToPersianStringTableWithOneLineBreak(string incomingRawPersianString, int lineBreakNumber) =>
        AddStringToPersianStringTable(AddLineBreakToPersianString(incomingRawPersianString, lineBreakNumber));

    public void AddStringToPersianStringTableWithTwoLineBreaks(string incomingRawPersianString, int firstLineBreakNumber, int secondLineBreakNumber) =>
        AddStringToPersianStringTable(AddTwoLineBreaksToPersianString(incomingRawPersianString, firstLineBreakNumber, secondLineBreakNumber));
}
