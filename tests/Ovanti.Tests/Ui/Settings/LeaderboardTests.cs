/*
 * Checks the leaderboard button and the game's own leaderboard view against two kinds of game
 * services. Scripted services record what was reported and shown, with sign-in set by the test;
 * the local services keep scores in a file and open the view inside the game. Open brings either
 * kind to the player tab with earlier sounds cleared, and the tests then press the button and wait
 * for its delayed action.
 */
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform.Services;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Settings;

public sealed class LeaderboardTests
{
    private static HeadlessHost Open(IGameServices? services = null, GameLanguage language = GameLanguage.English)
    {
        var host = new HeadlessHost(language, gameServices: services,
            prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock));
        host.StepUntilStreetReady();
        // The local services must be activated and signed in before the button is pressed.
        // Scripted services skip this, since their test sets IsSignedIn itself.
        if (host.Host.GameServices is LocalGameServices local)
        {
            local.Activate(new GameServicesConfiguration(SavedGamesEnabled: true));
            local.Authenticate(_ => { });
            host.Step();
        }
        host.ClickTab(Game.PlayerTab);
        host.StepSeconds(0.3f);
        host.TakeSounds();
        return host;
    }

    private static LeaderboardView View => ButtonManager.staticButtonManagerScript!.leaderboardView!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_button_reports_both_scores_after_its_press_and_opens_the_platforms_view_only_when_signed_in(bool signedIn)
    {
        var services = new ScriptedGameServices();
        using var host = Open(services);
        services.IsSignedIn = signedIn;
        host.Press(host.ButtonFor(SettingsButtonAction.Leaderboard));
        Assert.Equal(["menuOpenSound@1"], host.TakeSounds());
        // The sound comes with the press, but the scores are sent only after a delay, so nothing
        // may be reported yet.
        Assert.Empty(services.ReportedScores);
        host.StepSeconds(0.35f);
        // When signed out, the press still sounds but reports nothing and opens nothing.
        LeaderboardScore[] expected = signedIn
            ? [new(ReleaseSettings.leaderboard_number_of_raises_given, host.State.raisesGiven), new(ReleaseSettings.leaderboard_number_of_radio_ads_placed, host.State.radioAdsPlaced)]
            : [];
        Assert.Equal(expected, services.ReportedScores);
        Assert.Equal(signedIn ? 1 : 0, services.LeaderboardViewsShown);
        // The return pop-up is held back only when the platform's view was opened; the view inside
        // the game leaves it unblocked.
        Assert.Equal(signedIn, host.State.returnToGamePopUpBlocked);
        Assert.Empty(host.TakeSounds());
    }

    [Theory]
    [InlineData(GameLanguage.English, "57", "2")]
    [InlineData(GameLanguage.Persian, "۵۷", "۲")]
    public void The_stand_ins_view_shows_the_best_scores_and_says_they_stay_on_this_computer(GameLanguage language, string raises, string ads)
    {
        using var host = Open(language: language);
        host.Press(host.ButtonFor(SettingsButtonAction.Leaderboard));
        host.StepSeconds(0.5f);
        Assert.True(View.IsOpen);
        Assert.Equal([raises, ads], View.boardScoreTexts.Select(l => l.text));
        Assert.Equal(SettingsTexts.Of(language).LeaderboardLocal, View.noteText!.text);
        Assert.Equal("", View.problemText!.text);
        Assert.False(host.State.returnToGamePopUpBlocked);

        host.Press(host.ButtonFor(SettingsButtonAction.CloseLeaderboards));
        host.StepSeconds(0.2f);
        Assert.False(View.IsOpen);
        // Closing the view must lead back to the player tab, not out to the street.
        Assert.True(host.Game.uiTabTogglesArray[Game.PlayerTab].IsOn);
    }

    /// <summary>
    /// Null stands for the huge file: its length is set to 64 MiB without writing any text.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData(null)]
    public void An_unreadable_or_huge_leaderboard_file_is_said_in_the_view_and_the_game_goes_on(string? content)
    {
        using var host = Open();
        var file = Path.Combine(host.DataDirectory, LocalGameServices.CloudFolderName, LocalGameServices.LeaderboardFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (content is not null)
            File.WriteAllText(file, content);
        else
            using (var huge = File.Create(file))
                huge.SetLength(64L * 1024 * 1024);
        host.Press(host.ButtonFor(SettingsButtonAction.Leaderboard));
        host.StepSeconds(0.5f);
        Assert.True(View.IsOpen);
        Assert.Equal(SettingsTexts.English.LeaderboardUnreadable, View.problemText!.text);
        // The score of the running game is still shown although the file could not be read.
        Assert.Equal("57", View.boardScoreTexts[0].text);
        // Opening the view has replaced the bad file with a small one, which is why the second
        // opening below reports no problem.
        Assert.True(new FileInfo(file).Length < 1024);

        host.Press(host.ButtonFor(SettingsButtonAction.CloseLeaderboards));
        host.StepSeconds(0.2f);
        host.Press(host.ButtonFor(SettingsButtonAction.Leaderboard));
        host.StepSeconds(0.5f);
        Assert.Equal("", View.problemText.text);
    }
}
