/*
 * Plays the settings menu through a headless game: presses, slides and key strokes go in, and
 * saved flags, muted audio sources, switch sprites and open-menu state are read back. The restart
 * theory runs two hosts in turn on one temporary folder, while the other tests each build a single
 * host from MenuHost.Unlocked. Menus open and close over several frames, so the tests step time
 * between an action and the state it ends in. Where a check follows without a step, the change has
 * to be immediate.
 */
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Settings;

public sealed class SettingsMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row gets a
    /// folder of its own and no saved switch leaks from one row to the next. This only forms the
    /// path and creates nothing on disk.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never start a restartable host leave no folder behind, and Directory.Delete
        // throws on a missing path.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private static ButtonManager Buttons => SettingsHost.Buttons;

    /// <summary>The saved flag of a switch, and the source it mutes (none for notifications).</summary>
    private static (bool flag, AudioSource? source) Setting(HeadlessHost host, int row) => row switch
    {
        ButtonManager.SoundSwitch => (host.State.gameSoundIsOff, host.Game.audioCenterAudioSource),
        ButtonManager.MusicSwitch => (host.State.gameMusicIsOff, host.Game.musicCenterAudioSource),
        _ => (host.State.gameNotifyIsOff, null),
    };

    /// <summary>
    /// The drone has its own source beside the two centres. It follows the sound switch alone, so
    /// the checks expect it muted exactly when the row is SoundSwitch.
    /// </summary>
    private static AudioSource Drone(HeadlessHost host) => host.Game.flyingObjectManagerScript!.droneAudioSource!;

    [Theory]
    [InlineData(ButtonManager.SoundSwitch)]
    [InlineData(ButtonManager.MusicSwitch)]
    [InlineData(ButtonManager.NotifySwitch)]
    public void A_switch_flips_its_setting_and_source_and_both_come_back_alike_after_a_restart(int row)
    {
        using (var host = SettingsHost.Restartable(folder))
        {
            host.OpenSettings();
            host.PressSwitch(row);
            var (off, source) = Setting(host, row);
            Assert.True(off);
            // Notifications have no source, so the null falls back to the expected value and the
            // check passes for that row. The later check for the switched-on state falls back to
            // false for the same reason.
            Assert.True(source?.mute ?? true);
            Assert.Equal(row == ButtonManager.SoundSwitch, Drone(host).mute);
            Assert.True(SettingsHost.Switch(row).buttonIsOff);
            Assert.Equal("switch-off", SettingsHost.Switch(row).myImgComponent!.sprite!.Name);
            // Quitting ends the first game before its host is disposed. The second host shares
            // nothing with it but the folder, so the switch can only come back from what was
            // stored there.
            host.Host.Quit();
        }
        using (var again = SettingsHost.Restartable(folder))
        {
            // The flag and source are fetched anew because the earlier tuple held a copied bool
            // and a source of the host now gone.
            var (off, source) = Setting(again, row);
            Assert.True(off);
            Assert.True(source?.mute ?? true);
            Assert.Equal(row == ButtonManager.SoundSwitch, Drone(again).mute);
            Assert.True(SettingsHost.Switch(row).buttonIsOff);
            Assert.Equal("switch-off", SettingsHost.Switch(row).myImgComponent!.sprite!.Name);
            // The two rows that were not pressed must still be on, which catches a flag stored or
            // restored under the wrong switch.
            for (int other = 0; other < 3; other++)
                if (other != row)
                    Assert.False(SettingsHost.Switch(other).buttonIsOff);

            again.OpenSettings();
            // The second press turns the row back on. The tuple has to be filled again afterwards,
            // because its flag is a copy that does not follow the state.
            again.PressSwitch(row);
            (off, source) = Setting(again, row);
            Assert.False(off);
            Assert.False(source?.mute ?? false);
            Assert.False(Drone(again).mute);
            Assert.Equal("switch-on", SettingsHost.Switch(row).myImgComponent!.sprite!.Name);
        }
    }

    [Fact]
    public void A_switch_lifted_off_changes_nothing_muted_music_plays_on_silently_and_muted_effects_play_nothing()
    {
        using var host = MenuHost.Unlocked();
        host.OpenSettings();
        // A press that starts on the switch and ends off it must count as cancelled, so flag, mute
        // and sprite all keep their values.
        host.PressSwitchAndSlideOff(ButtonManager.SoundSwitch);
        Assert.False(host.State.gameSoundIsOff);
        Assert.False(host.Game.audioCenterAudioSource!.mute);
        Assert.Equal("switch-on", SettingsHost.Switch(0).myImgComponent!.sprite!.Name);

        var music = host.Game.musicCenterAudioSource!;
        // Checked before the press as well, so the same check after it proves that muting did not
        // stop the track.
        Assert.True(music.IsPlaying);
        host.PressSwitch(ButtonManager.MusicSwitch);
        Assert.True(music.IsPlaying);
        Assert.True(music.mute);
        // Drops the sounds recorded so far, since the earlier presses were made with effects still
        // on and would spoil the search below.
        host.Sounds.Clear();
        host.PressSwitch(ButtonManager.SoundSwitch);
        host.Press(host.ButtonFor(SettingsButtonAction.OpenCredits));
        Assert.DoesNotContain(host.Sounds, s => s.Kind == AudioEventKind.OneShot && s.Clip.Name == "menuOpenSound");
    }

    [Fact]
    public void Notifications_off_cancel_the_pending_one_and_on_again_reschedule_it_only_while_the_air_time_runs()
    {
        using var host = MenuHost.Unlocked();
        host.OpenSettings();
        // With a multiplier of 1 there is no boost running, so off and on again must send nothing.
        host.State.totalAdMultiplier = 1;
        host.PressSwitch(ButtonManager.NotifySwitch);
        host.PressSwitch(ButtonManager.NotifySwitch);
        Assert.Empty(host.Notifications.Sent);

        // Builds a running boost: doubled income, two hours earned, and the timer last checked at
        // the host's present time, so the air time still has time left when the switch comes back
        // on.
        host.State.totalAdMultiplier = 2;
        host.State.totalAdMultiplierTimespanEarned = TimeSpan.FromHours(2);
        host.State.dateAndTimeAdMultiplierTimerChecked = host.Clock.Now;
        host.PressSwitch(ButtonManager.NotifySwitch);
        Assert.True(host.State.gameNotifyIsOff);
        // Switching off must cancel by the id held in the state; switching on must then leave
        // exactly one notification waiting, not a second beside an old one.
        Assert.Contains(host.State.notificationId, host.Notifications.Cancelled);
        host.PressSwitch(ButtonManager.NotifySwitch);
        Assert.False(host.State.gameNotifyIsOff);
        Assert.Single(host.Notifications.Waiting);
    }

    [Fact]
    public void The_settings_button_is_refused_during_a_save_over_the_radio_menu_and_while_the_menu_closes()
    {
        using var host = MenuHost.Unlocked();
        host.State.currentlySaving = true;
        // Calls the handler directly, so the refusal is the handler's own and does not depend on
        // whether a press could reach the button.
        Buttons.BTN_Settings();
        Assert.False(Buttons.SettingsMenuIsOpen);
        host.State.currentlySaving = false;

        Buttons.BTN_OpenAds();
        Buttons.BTN_Settings();
        Assert.False(Buttons.SettingsMenuIsOpen);
        Buttons.BTN_CloseAds();
        // Gives the radio menu time to finish closing; while it is open the settings button is
        // refused, as just checked.
        host.StepSeconds(0.3f);

        host.OpenSettings();
        Assert.True(Buttons.SettingsMenuIsOpen);
        Assert.True(host.State.buildingTapRestricted && Buttons.settingsGemOrAdMenuIsOpen);
        Buttons.BTN_Close_Settings();
        // One frame into the closing the menu is still on its way out. The sounds are cleared here
        // so that only a wrongly accepted press could add one.
        host.Step();
        host.Sounds.Clear();
        Buttons.BTN_Settings();
        Assert.Empty(host.Sounds);
        host.StepSeconds(0.2f);
        Assert.False(Buttons.SettingsMenuIsOpen);
        // All three guards must be down once the closing ends, or the next tap on a building or a
        // menu button would stay blocked.
        Assert.False(host.State.buildingTapRestricted || Buttons.settingsAlreadyClicked || Buttons.settingsGemOrAdMenuIsOpen);
    }

    [Fact]
    public void Credits_open_over_the_settings_over_an_open_tab_and_closing_all_of_it_keeps_the_tab_in_charge()
    {
        using var host = MenuHost.Unlocked();
        host.ClickTab(Game.LedgerTab);
        host.OpenSettings();
        host.Press(host.ButtonFor(SettingsButtonAction.OpenCredits));
        host.StepSeconds(0.25f);
        Assert.True(Buttons.CreditsAreOpen);
        Assert.Equal(["Credits", "Developer", "Music", "Special Thanks"], Buttons.creditsPopUpLabelTextArray.Select(l => l.text));
        Assert.Contains("Vazirmatn", Buttons.creditsNamesTexts[2]!.text);

        // Escape takes one layer at a time: the first press closes the credits and leaves the
        // settings, the second closes the settings and leaves the tab.
        host.Engine.Keyboard.PressKey(Key.Escape);
        host.StepSeconds(0.2f);
        Assert.False(Buttons.CreditsAreOpen);
        Assert.True(Buttons.SettingsMenuIsOpen);
        host.Engine.Keyboard.PressKey(Key.Escape);
        host.StepSeconds(0.2f);
        Assert.False(Buttons.SettingsMenuIsOpen);
        Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].IsOn);
        // The restriction stays because the ledger tab underneath is still open; closing the
        // settings must not lift a lock that the tab still needs.
        Assert.True(host.State.buildingTapRestricted);
    }

    [Fact]
    public void The_tutorial_closing_every_menu_hides_the_settings_and_the_credits_at_once()
    {
        using var host = MenuHost.Unlocked();
        host.OpenSettings();
        Buttons.BTN_OpenCredits();
        // No step lies between this call and the checks, so a closing that needs frames to play
        // out would fail here.
        host.Game.CloseAnyOpenMenus();
        Assert.False(Buttons.SettingsMenuIsOpen || Buttons.CreditsAreOpen || Buttons.settingsAlreadyClicked || Buttons.settingsGemOrAdMenuIsOpen);
        // Opening again shows that the abrupt close left no flag that refuses the button.
        host.OpenSettings();
        Assert.True(Buttons.SettingsMenuIsOpen);
    }

    /// <summary>
    /// English pins the exact words. The nulls for Persian make the test take its expected text
    /// from the loaded string table instead: rows 44 and 45, and row 49 behind the version digits.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "SETTINGS", "Sound", "Version 0.1.0")]
    [InlineData(GameLanguage.Persian, null, null, null)]
    public void The_menu_reads_its_rows_and_the_version_and_in_Persian_its_rows_read_from_the_right(GameLanguage language, string? title, string? sound, string? version)
    {
        using var host = MenuHost.Unlocked(language);
        var labels = host.Game.settingsLabelTexts;
        var rows = Localizer.staticLocalizerScript!.stringTable_current;
        Assert.Equal(title ?? rows[44], labels[0]!.text);
        Assert.Equal(sound ?? rows[45], labels[1]!.text);
        Assert.Equal(version ?? "۰.۱.۰ " + rows[49], labels[5]!.text);
        bool persian = language == GameLanguage.Persian;
        // Label 0 is the title, so switch rows 0 to 2 read labels 1 to 3, and row 3 takes its name
        // from the income line. In Persian the switch must sit at a negative X and the name at a
        // positive one; in English neither may hold.
        for (int row = 0; row < 4; row++)
        {
            var name = row < 3 ? labels[row + 1]! : Buttons.incomeLineNameText!;
            float switchX = SettingsHost.Switch(row).SceneObject.GetComponent<RectTransform>()!.anchoredPosition.X;
            Assert.Equal(persian, switchX < 0);
            Assert.Equal(persian, name.RectTransform.anchoredPosition.X > 0);
            Assert.Equal(persian ? TextAlignment.Right : TextAlignment.Left, name.alignment);
        }
    }
}
