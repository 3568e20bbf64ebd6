using Ovanti.Platform;

namespace Ovanti.Ui.Language;

/// <summary>
/// A page of the current language's string table drawn over the game, twenty rows with their row
/// numbers, so that a translator can read every row as the game draws it.
/// </summary>
public sealed class StringTableView : Behaviour
{
    public const int RowsPerPage = 20;

    /// <summary>Pages of a table; both languages' tables have the same rows, by number.</summary>
    public static int Pages => (EnglishStringTable.Rows.Count + RowsPerPage - 1) / RowsPerPage;

    public int page;
    public Label? header;
    public Label[] rowNumberLabels = [];
    public Label[] rowTextLabels = [];

    protected override void Start()
    {
        var localizer = Localizer.staticLocalizerScript;
        if (localizer is null)
            return;
        var table = localizer.stringTable_current;
        if (header is not null)
            header.text = $"{localizer.gameLanguage} string table: page {page} (pages 0 to {Pages - 1})";
        bool persian = localizer.gameLanguage == GameLanguage.Persian;
        for (int i = 0; i < rowTextLabels.Length; i++)
        {
            int row = page * RowsPerPage + i;
            bool exists = row >= 0 && row < table.Count;
            rowNumberLabels[i].text = exists ? row.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            rowTextLabels[i].text = exists ? table[row] : "";
            rowTextLabels[i].alignment = persian ? TextAlignment.Right : TextAlignment.Left;
        }
    }
}
