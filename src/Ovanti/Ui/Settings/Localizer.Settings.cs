using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Ui;

/// <summary>
/// The fixed texts of the settings menu, the credits and the leaderboard view. In Persian the menu's
/// rows read from the right: the names stand right-aligned at the right and the switches at the left.
/// </summary>
public sealed partial class Localizer
{
    public const int SettingsFirstRow = 44;
    public const int VersionRow = 49;
    public static readonly int[] CreditsRows = [48, 167, 168, 169];

    private void WriteSettings(Game game, ButtonManager buttons, List<string> rows, bool persian)
    {
        var words = SettingsTexts.Of(gameLanguage);
        buttons.SettingsWords = words;
        UseFont(currentWordFont, [game.settingsLabelTexts[1], game.settingsLabelTexts[2], game.settingsLabelTexts[3], game.settingsLabelTexts[5], buttons.incomeLineNameText, .. buttons.creditsPopUpLabelTextArray[1..], .. buttons.creditsNamesTexts]);
        UseFont(currentWordFontOutlined, game.settingsLabelTexts[0], buttons.creditsPopUpLabelTextArray[0]);
        var labels = game.settingsLabelTexts;
        for (int j = 0; j < labels.Length; j++)
            if (labels[j] is { } label)
                label.text = rows[SettingsFirstRow + j];
        if (labels[5] is { } version)
        {
            string number = Engine.App.Version;
            version.text = persian ? AmountText.PersianDigits(number, false) + " " + rows[VersionRow] : rows[VersionRow] + " " + number;
        }
        Write(buttons.incomeLineNameText, words.IncomeLine);
        if (game.playerMenuScript is { incomeNameText: { } incomeName, incomeValueText: { } incomeValue })
        {
            incomeName.text = words.IncomeRow;
            if (persian)
            {
                incomeName.alignment = TextAlignment.Right;
                incomeValue.alignment = TextAlignment.Left;
                MirrorAcross([incomeName], [incomeValue]);
            }
        }
        for (int i = 0; i < buttons.creditsPopUpLabelTextArray.Length; i++)
            Write(buttons.creditsPopUpLabelTextArray[i], rows[CreditsRows[i]]);
        string[] names = [words.CreditsDeveloper, words.CreditsMusic, words.CreditsThanks];
        for (int i = 0; i < buttons.creditsNamesTexts.Length; i++)
            if (buttons.creditsNamesTexts[i] is { } label)
            {
                label.text = names[i];
                label.enableWordWrapping = !persian;
            }
        if (buttons.leaderboardView is { } view)
            WriteLeaderboardView(view, rows, words, persian);
        if (persian)
            MirrorSettingsRows(game, buttons);
    }

    private static void WriteLeaderboardView(LeaderboardView view, List<string> rows, SettingsTexts words, bool persian)
    {
        Write(view.titleText, words.LeaderboardTitle);
        Write(view.noteText, words.LeaderboardLocal);
        Write(view.closeText, words.Close);
        for (int i = 0; i < LeaderboardView.BoardCount; i++)
            Write(view.boardNameTexts[i], rows[LeaderboardView.BoardNameRows[i]]);
        foreach (var label in new[] { view.noteText, view.problemText })
            if (label is not null)
                label.enableWordWrapping = !persian;
        if (!persian)
            return;
        foreach (var name in view.boardNameTexts)
            name.alignment = TextAlignment.Right;
        foreach (var score in view.boardScoreTexts)
            score.alignment = TextAlignment.Left;
        MirrorAcross(view.boardNameTexts, view.boardScoreTexts);
    }

    /// <summary>
    /// The switch rows and the interface scale's row of the settings menu, read from the right (the larger
    /// button at the far left); a switch is turned round, so "on" puts its knob at the reading's end, the left,
    /// and so is the row's picture, whose small screen grows into the large one leftwards.
    /// </summary>
    private static void MirrorSettingsRows(Game game, ButtonManager buttons)
    {
        Label?[] names = [game.settingsLabelTexts[1], game.settingsLabelTexts[2], game.settingsLabelTexts[3], buttons.incomeLineNameText];
        QorButtonSettings?[] switches = [.. buttons.settingsButtons, buttons.incomeLineSwitch];
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i] is not { } name || switches[i] is not { } face)
                continue;
            name.alignment = TextAlignment.Right;
            Flip(name.RectTransform);
            if (face.SceneObject.GetComponent<RectTransform>() is { } rt)
                Flip(rt);
            RightToLeft.TurnAround(face.SceneObject);
        }
        foreach (var rt in buttons.interfaceScaleRow)
            if (rt is not null)
                Flip(rt);
        if (buttons.interfaceScaleRow[0] is { } picture)
            RightToLeft.TurnAround(picture.SceneObject);
        if (buttons.interfaceScaleText?.RectTransform is { } scale)
            Flip(scale);
    }

    private static void Flip(RectTransform rt) => rt.anchoredPosition = rt.anchoredPosition with { X = -rt.anchoredPosition.X };
}
