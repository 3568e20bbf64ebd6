using System.Globalization;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Ui.Menus;

namespace Ovanti.Ui.Settings;

/// <summary>
/// The desktop stand-in's leaderboard view: the local player's best score on each of the game's two
/// leaderboards, a note that they are kept on this computer only, and, when the leaderboard file could
/// not be read, a line saying so (the scores before it are lost; the game goes on).
/// </summary>
public sealed class LeaderboardView : Behaviour
{
    public const int BoardCount = 2;

    /// <summary>The leaderboards shown, in order, and the player statistics' names they go by.</summary>
    public static readonly string[] BoardIds = [ReleaseSettings.leaderboard_number_of_raises_given, ReleaseSettings.leaderboard_number_of_radio_ads_placed];
    public static readonly int[] BoardNameRows = [PlayerMenu.StatNameRows[2], PlayerMenu.StatNameRows[5]];

    public Animator? viewAnimator;
    public Animator? shadowAnimator;
    public Label? titleText;
    public Label? noteText;
    public Label[] boardNameTexts = new Label[BoardCount];
    public Label[] boardScoreTexts = new Label[BoardCount];
    public Label? problemText;
    public Label? closeText;
    public LocalGameServices? services;

    /// <summary>Whether the view shows.</summary>
    public bool IsOpen => viewAnimator is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Opens the view with the best scores the stand-in read (the stand-in outlives the scene: a view of an unloaded scene does nothing).</summary>
    public void Show(IReadOnlyList<LeaderboardScore> best)
    {
        if (viewAnimator is null || SceneObject.IsDestroyed)
            return;
        var game = Game.staticGameScript;
        for (int i = 0; i < BoardCount; i++)
        {
            long? score = best.Where(b => b.LeaderboardId == BoardIds[i]).Select(b => (long?)b.Score).FirstOrDefault();
            if (boardScoreTexts[i] is { } label)
                label.text = score is long value && game is not null
                    ? game.FilterNumbersForPersianLanguage(value.ToString("N0", CultureInfo.InvariantCulture), false)
                    : "–";
        }
        var texts = ButtonManager.staticButtonManagerScript?.SettingsWords ?? SettingsTexts.English;
        if (problemText is not null)
            problemText.text = services?.LeaderboardFileWasUnreadable == true ? texts.LeaderboardUnreadable
                : best.Count == 0 ? texts.LeaderboardEmpty : "";
        game?.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        shadowAnimator?.SceneObject.SetActive(true);
        viewAnimator.SceneObject.SetActive(true);
    }
}
