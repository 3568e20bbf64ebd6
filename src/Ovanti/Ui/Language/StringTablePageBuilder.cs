/*
 * Lays out a background, a header and a number and text label for each row of a page, and hands
 * them to a StringTableView. Only the layout is made here: the view's Start writes the texts and
 * sets the alignment from the localizer's current table, and blanks rows outside it, so the page
 * number is not checked here.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Language;

/// <summary>Builds the translators' view of one string table page over the whole screen.</summary>
public static class StringTablePageBuilder
{
    public const int CanvasOrder = 1000;
    private const float HeaderHeight = 120;
    private const float NumberWidth = 100;

    public static StringTableView Build(Engine engine, int page)
    {
        var canvasObject = ScreenCanvas(engine, "String Table Canvas", CanvasOrder);
        var background = Rect(engine, "Background", canvasObject, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        background.Stretch();
        background.SceneObject.AddComponent<Image>().color = Color.FromHex("#FFF4DC");

        var view = canvasObject.AddComponent<StringTableView>();
        view.page = page;
        var ink = Color.FromHex("#3A2E4F");
        view.header = Label(engine, "Header", canvasObject, new Vector2(0, 960 - HeaderHeight / 2), new Vector2(1040, HeaderHeight - 20),
            GameFonts.WordOutlined, 40, Color.White);
        float rowHeight = (GameScreen.Size.Y - HeaderHeight) / StringTableView.RowsPerPage;
        view.rowNumberLabels = new Label[StringTableView.RowsPerPage];
        view.rowTextLabels = new Label[StringTableView.RowsPerPage];
        for (int i = 0; i < StringTableView.RowsPerPage; i++)
        {
            // Y is measured from the screen's middle, with 960 as the top edge; the half step
            // centres each label in its row. With rows 90 high, row 0 sits at 960 - 120 - 45 =
            // 795.
            float y = 960 - HeaderHeight - rowHeight * (i + 0.5f);
            var number = Label(engine, "Row Number", canvasObject, new Vector2(-540 + 10 + NumberWidth / 2, y), new Vector2(NumberWidth, rowHeight - 6),
                GameFonts.Number, 30, Color.FromHex("#1F7F74"));
            // Centred at 55 and 940 wide, it runs from -415 to 525, clear of the number column,
            // which ends at -430.
            var text = Label(engine, "Row Text", canvasObject, new Vector2(NumberWidth / 2 + 5, y), new Vector2(1080 - NumberWidth - 40, rowHeight - 6),
                GameFonts.Word, 30, ink);
            text.enableWordWrapping = true;
            text.enableAutoSizing = true;
            text.fontSizeMin = 12;
            text.fontSizeMax = 30;
            // Gives the sprite=0 tag in table texts, such as the Persian gem price, a picture to
            // draw.
            text.inlineSprites = [Platform.Sprite.Named("icon-gem")];
            view.rowNumberLabels[i] = number;
            view.rowTextLabels[i] = text;
        }
        return view;
    }
}
