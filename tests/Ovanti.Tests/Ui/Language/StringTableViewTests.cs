/*
 * Builds single pages of the string table viewer on a running host and checks the row numbers,
 * texts and alignment against the localizer's current table.
 */
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Language;

public sealed class StringTableViewTests
{
    [Theory]
    [InlineData(GameLanguage.English, 0, 0)]
    [InlineData(GameLanguage.Persian, 4, 80)]
    [InlineData(GameLanguage.English, 9, 180)]
    public void A_page_shows_twenty_rows_with_their_numbers(GameLanguage language, int page, int firstRow)
    {
        using var host = new HeadlessHost(language);
        var view = Ovanti.Ui.Language.StringTablePageBuilder.Build(host.Engine, page);
        host.Step();
        var table = Localizer.staticLocalizerScript!.stringTable_current;
        Assert.Equal(firstRow.ToString(), view.rowNumberLabels[0].text);
        Assert.Equal(table[firstRow], view.rowTextLabels[0].text);
        int shown = view.rowNumberLabels.Count(l => l.text.Length > 0);
        // Page 9 starts at row 9 x 20 = 180, near the table's end, so it may hold fewer than
        // twenty rows. Unused number labels stay empty, which is why the labels with text are
        // counted.
        Assert.Equal(Math.Min(StringTableView.RowsPerPage, table.Count - firstRow), shown);
        Assert.Equal(language == GameLanguage.Persian ? Ovanti.Platform.TextAlignment.Right : Ovanti.Platform.TextAlignment.Left,
            view.rowTextLabels[0].alignment);
    }
}
