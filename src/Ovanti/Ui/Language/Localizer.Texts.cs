using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Language;
using Ovanti.Ui.Menus;

namespace Ovanti.Ui;

/// <summary>
/// The fixed texts of the interface, written once the language's table is built: the tab names, the
/// menus' titles, the statistics' names, and the review and end-game pop-ups. In Persian the
/// statistics' names read from the right and their values stand at the left.
/// </summary>
public sealed partial class Localizer
{
    public static readonly int[] TabNameRows = [50, 58, 66, 73];

    public const int TotalMultiplierRow = 67;

    /// <summary>The welcome-back pop-up's five fixed texts, from its title to the gem offer's, in a row from here.</summary>
    public const int WelcomeBackFirstRow = 77;
    public const int CongratulationsRow = 82;
    public const int BeatenTheGameRow = 83;
    public const int ProudRow = 84;
    public const int RichestRow = 85;
    public const int MoreGamesRow = 86;
    public const int HorayRow = 87;
    public const int GemsRow = 32;
    public const int ReviewGiftRow = 170;
    public const int ReviewGiftNoteRow = 171;
    public const int ReviewQuestionRow = 172;
    public const int NoRow = 166;
    public const int LoveItRow = 173;

    /// <summary>The Persian gem gift: the gems' word followed by 70 in Persian digits.</summary>
    public const string PersianGemGiftAmount = " ۷۰";

    /// <summary>Writes the fixed texts of the interface in the build's language.</summary>
    public void UpdateAllTextInGameToSelectedLanguage()
    {
        var rows = stringTable_current;
        if (rows.Count < RowCount)
            return;
        bool persian = gameLanguage == GameLanguage.Persian;
        if (gameScript is { } game)
        {
            for (int i = 0; i < TabNameRows.Length && i < game.uiTabLabelImgArray.Length; i++)
                if (game.uiTabLabelImgArray[i]?.SceneObject.GetComponentInChildren<Label>() is { } name)
                    name.text = rows[TabNameRows[i]];
            Write(game.upgradeMenuLabel, rows[TabNameRows[1]]);
            Write(game.boosterMenuLabel, rows[TabNameRows[2]]);
            Write(game.ledgerMenuLabel, rows[TabNameRows[3]]);
            Write(game.boosterGemMultiplierCaption, rows[TotalMultiplierRow]);
            if (persian)
                WritePersianGemMultiplier(game);
            if (game.playerMenuScript is { } player)
                WritePlayerMenu(player, rows, persian);
            WritePopUp(game.returnToGamePopUpLabels, [.. rows.GetRange(WelcomeBackFirstRow, game.returnToGamePopUpLabels.Length)]);
        }
        if (buttonManagerScript is { } buttons)
        {
            if (gameScript is { } settingsGame)
                WriteSettings(settingsGame, buttons, rows, persian);
            WritePopUp(buttons.reviewPopUpLabelTextArray, [rows[CongratulationsRow], rows[ReviewGiftRow] + "\n" + rows[ReviewGiftNoteRow],
                persian ? rows[GemsRow] + PersianGemGiftAmount : null, rows[ReviewQuestionRow], rows[NoRow], rows[LoveItRow]]);
            WritePopUp(buttons.endGamePopUpLabels, [rows[CongratulationsRow], rows[CongratulationsRow], rows[BeatenTheGameRow], rows[BeatenTheGameRow],
                rows[ProudRow] + "\n\n" + rows[RichestRow] + "\n\n" + rows[MoreGamesRow], rows[HorayRow]]);
        }
    }

    /// <summary>In Persian the gem multiplier reads "۲X" and stands at the left, its caption at the right.</summary>
    private static void WritePersianGemMultiplier(Game game)
    {
        if (game.boosterGemMultiplierText is not { } value || game.boosterGemMultiplierCaption is not { } caption)
            return;
        var s = DataCenter.staticDataCenterScript!;
        value.text = game.FormatBigNumbersIntoString(s.totalGemMultiplier, s.totalGemMultiplierTier, true) + "X";
        MirrorAcross([caption], [value]);
    }

    private static void WritePlayerMenu(PlayerMenu player, List<string> rows, bool persian)
    {
        Write(player.playerMenuLabel, rows[TabNameRows[0]]);
        for (int i = 0; i < PlayerMenu.StatCount; i++)
        {
            if (player.playerStatLabelsArray[i] is { } name)
            {
                name.text = rows[PlayerMenu.StatNameRows[i]];
                if (persian)
                    name.alignment = TextAlignment.Right;
            }
            if (persian && player.playerStatValuesArray[i] is { } value)
                value.alignment = TextAlignment.Left;
        }
        if (persian)
            MirrorAcross(player.playerStatLabelsArray, player.playerStatValuesArray);
    }

    /// <summary>Swaps the places of the names and the values across their rows.</summary>
    private static void MirrorAcross(Label[] names, Label[] values)
    {
        for (int i = 0; i < names.Length && i < values.Length; i++)
        {
            if (names[i] is not { } name || values[i] is not { } value)
                continue;
            var n = name.RectTransform;
            n.anchoredPosition = n.anchoredPosition with { X = -n.anchoredPosition.X };
            var v = value.RectTransform;
            v.anchoredPosition = v.anchoredPosition with { X = -v.anchoredPosition.X };
        }
    }

    /// <summary>Writes each text that is given into the label of the same place; a null keeps the layout's text.</summary>
    private static void WritePopUp(Label[] labels, string?[] texts)
    {
        for (int i = 0; i < labels.Length && i < texts.Length; i++)
            if (texts[i] is { } text)
                Write(labels[i], text);
    }

    private static void Write(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
