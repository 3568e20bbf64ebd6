using System.Collections;
using Ovanti.Bonuses.MoneyRain;
using Ovanti.Bonuses.Radio;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Street;
using Ovanti.Ui.PopUps;

namespace Ovanti.Ui;

/// <summary>
/// Radio ads: the radio button and menu, the rewarded videos and their reward, and the award-amount
/// rule. The air time runs down in real time. While the radio menu is open it runs down frame by
/// frame (<see cref="QorButtonAd.UpdateAdMultTimer"/>); while the menu is closed and the game has
/// focus it runs down by the local clock, so the multiplier ends when its time is up, not when the
/// menu is next opened. From focus loss to focus return it stands still: that gap is the time away,
/// which the earnings while away split by level (<see cref="AirTimePhases"/>) from the air time as it
/// was at leaving, and which is taken off here by the clock once focus is back. The same happens
/// after the game was closed: the first frame takes the time since the last count off.
/// </summary>
public sealed partial class ButtonManager : IRewardedVideoListener
{
    /// <summary>The trigger that plays the radio button's signal once.</summary>
    public const string RadioSignalTrigger = "animateSignalOnce";

    /// <summary>The trigger that slides the radio button in when the radio becomes available.</summary>
    public const string RadioSlideInTrigger = "slideIn";

    /// <summary>The warning written to the log when a video ends in failure; the game's only log line.</summary>
    public const string AdFailedWarning = "The ad did not finish due to an error.";

    /// <summary>The radio menu's sorting order while open: over the tab menus and the counters.</summary>
    public const int AdsMenuOpenOrder = 58;

    /// <summary>
    /// The radio layer's order while its room is closed: under the tab menus, so an open menu covers
    /// the radio button instead of the button standing over the menu's corner and taking its clicks.
    /// </summary>
    public const int AdsMenuClosedOrder = 4;

    public const float MenuCloseVolume = 0.2f;

    /// <summary>The game's identifier at the video service, and the radio ads' placement.</summary>
    public string gameId = ReleaseSettings.rewarded_video_game_id;

    public string myPlacementId = ReleaseSettings.rewardedVideoPlacementId;

    /// <summary>Asks the video service for test videos; off in a release.</summary>
    public bool testMode;

    /// <summary>The service has reported the placement ready (never set back).</summary>
    public bool adReadyToPlay;

    /// <summary>The video now playing was started from the welcome-back pop-up's seven-times button.</summary>
    public bool playerWatchingVideoFor7xReturnToGamePopUp;

    /// <summary>The layer of the radio button and menu; shown once the player has owned six stores at one time.</summary>
    public SceneObject? adsMenuCanvas;

    /// <summary>The radio menu's panel and its darkening shadow.</summary>
    public Animator? adsMenuAnimator;

    public Animator? adsMenuShadowAnimator;

    public Animator? radioBtnAnimator;
    public Animator? radioBtnSignalAnimator;

    /// <summary>The watch button and the menu's displays.</summary>
    public QorButtonAd? adMenuBtnScript;

    public MoneyRainManager? moneyRainManagerScript;

    public NotificationManager? notificationManagerScript;

    /// <summary>The rewarded-video service; wired by the scene.</summary>
    public IRewardedVideos? videoService;

    private bool gameHasFocus = true;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game GameScript => Game.staticGameScript!;

    private Canvas? AdsCanvas => adsMenuCanvas?.GetComponent<Canvas>();

    /// <summary>True while the radio menu's panel is showing (also during its closing).</summary>
    public bool AdsMenuIsOpen => adsMenuAnimator is { } menu && menu.SceneObject.ActiveInHierarchy;

    /// <summary>When the button manager is created: the video service gets its listener and is started.</summary>
    private void StartVideoService()
    {
        if (videoService is null)
            return;
        adReadyToPlay = videoService.IsReady(myPlacementId);
        videoService.SetListener(this);
        videoService.Initialize(gameId, testMode);
    }

    /// <summary>Once a frame: the air time runs down, frame by frame while the radio menu is open and by the clock while it is closed.</summary>
    private void RunDownAirTime()
    {
        if (!gameHasFocus)
            return;
        if (AdsMenuIsOpen)
        {
            UpdateWatchAdBtn();
            adMenuBtnScript?.UpdateAdMultTimer();
        }
        else
            CountDownAirTimeByClock();
    }

    /// <summary>
    /// Losing focus counts the air time up to the moment of leaving; coming back takes the time away
    /// off it. The earnings while away, whose handler runs before this one, read the air time first.
    /// </summary>
    private void CountAirTimeOnFocusChange(bool hasFocus)
    {
        CountDownAirTimeByClock();
        gameHasFocus = hasFocus;
    }

    /// <summary>Opens the radio menu, unless the camera is on a scripted move or a cloud save or load runs.</summary>
    public void BTN_OpenAds()
    {
        var s = State;
        if (MoveCamera.staticMoveCameraScript is { currentlyMovingCamForCodeMove: true } || s.currentlySaving || s.currentlyLoading)
            return;
        if (adsMenuAnimator is null)
            return;
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        adsMenuAnimator.SceneObject.SetActive(true);
        adsMenuShadowAnimator?.SceneObject.SetActive(true);
        if (AdsCanvas is { } canvas)
            canvas.sortingOrder = AdsMenuOpenOrder;
        settingsGemOrAdMenuIsOpen = true;
        s.buildingTapRestricted = true;
        adMenuBtnScript?.SetMenuValues();
    }

    /// <summary>Closes the radio menu, unless a cloud save or load runs.</summary>
    public void BTN_CloseAds()
    {
        var s = State;
        if (s.currentlySaving || s.currentlyLoading)
            return;
        StartSequence(CloseAdsMenuCo());
    }

    public IEnumerator CloseAdsMenuCo()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuCloseSound, MenuCloseVolume);
        yield return PopUpClose.Co(adsMenuAnimator, adsMenuShadowAnimator);
        settingsGemOrAdMenuIsOpen = false;
        State.buildingTapRestricted = false;
        if (AdsCanvas is { } canvas)
            canvas.sortingOrder = AdsMenuClosedOrder;
    }

    /// <summary>Asks the video service to show a radio ad.</summary>
    public void ShowRewardedVideo() => videoService?.Show(myPlacementId);

    public void OnVideoReady(string placementId)
    {
        if (placementId == myPlacementId)
            adReadyToPlay = true;
    }

    public void OnVideoError(string message)
    {
    }

    public void OnVideoStart(string placementId)
    {
    }

    /// <summary>
    /// A video ended: a finished one is rewarded, a failed one writes the warning, a skipped one gives
    /// nothing. Either way the watch button is free again once a video is ready. A video from the
    /// welcome-back pop-up that was not watched to its end tells the pop-up so, and the next video
    /// is a radio ad again. A video that ends while the game has focus was shown inside the game, so
    /// no return follows it: the block on the next welcome-back pop-up is lifted now, or the next real
    /// absence would show none.
    /// </summary>
    public void OnVideoFinish(string placementId, VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                GiveAdReward();
                break;
            case VideoResult.Failed:
                Engine.Log.LogWarning(AdFailedWarning);
                goto default;
            default:
                if (playerWatchingVideoFor7xReturnToGamePopUp)
                {
                    playerWatchingVideoFor7xReturnToGamePopUp = false;
                    SevenTimesVideoNotWatched();
                }
                break;
        }
        if (adMenuBtnScript is not null)
            adMenuBtnScript.currentlyWatchingAd = false;
        if (Game.staticGameScript!.applicationHasFocus)
            State.returnToGamePopUpBlocked = false;
    }

    /// <summary>
    /// The reward for a finished video: for the welcome-back pop-up, its seven-fold earnings; otherwise
    /// two hours of air time, a radio ad placed, the rain, the level the air time now gives, and the
    /// end-of-air-time notice moved to the new end.
    /// </summary>
    public void GiveAdReward()
    {
        if (playerWatchingVideoFor7xReturnToGamePopUp)
        {
            playerWatchingVideoFor7xReturnToGamePopUp = false;
            GiveSevenTimesAwayReward();
            return;
        }
        var s = State;
        CountDownAirTimeByClock();
        s.totalAdMultiplierTimespanEarned += RadioRules.AirTimePerVideo;
        s.radioAdsPlaced++;
        adMenuBtnScript?.ShowRewardGranted();
        if (moneyRainManagerScript is { } rain && !rain.SceneObject.ActiveSelf)
        {
            rain.SceneObject.SetActive(true);
            rain.SpawnWaveOfMoneyRainz();
        }
        ApplyAirTime();
        if (!s.gameNotifyIsOff)
            notificationManagerScript?.UpdateAdMultNotification();
    }

    /// <summary>The welcome-back pop-up's reward for a finished video; the pop-up's own part gives it.</summary>
    partial void GiveSevenTimesAwayReward();

    /// <summary>The welcome-back pop-up's video ended without a reward; the pop-up's own part frees its button.</summary>
    partial void SevenTimesVideoNotWatched();

    /// <summary>The watch button's face for this frame: usable when a video is ready and none is playing.</summary>
    public void UpdateWatchAdBtn()
    {
        if (adMenuBtnScript is { } button && videoService is not null)
            button.ShowVideoReady(videoService.IsReady(myPlacementId));
    }

    /// <summary>
    /// Sets the level, the bar and the stores from the air time held now: a change of level divides
    /// every store by the old level and multiplies it by the new one, then the cash per second and the
    /// open menu follow.
    /// </summary>
    public void ApplyAirTime()
    {
        var s = State;
        s.adProgressBarFillAmount = RadioRules.BarFillFor(s.totalAdMultiplierTimespanEarned);
        int level = RadioRules.LevelFor(s.totalAdMultiplierTimespanEarned);
        if (level != s.totalAdMultiplier)
        {
            DivideStoresByAdMultiplier();
            s.totalAdMultiplier = level;
            MultiplyStoresByAdMultiplier();
            GameScript.CalculateCashPerSecond();
        }
        adMenuBtnScript?.ShowLevel(level);
    }

    /// <summary>Multiplies all eleven stores' payouts and base payouts by the level.</summary>
    public void MultiplyStoresByAdMultiplier() => ScaleStores(multiply: true);

    /// <summary>Divides all eleven stores' payouts and base payouts by the level.</summary>
    public void DivideStoresByAdMultiplier() => ScaleStores(multiply: false);

    private static void ScaleStores(bool multiply)
    {
        var s = State;
        var game = GameScript;
        for (int i = 0; i < s.awardAmounts.Length; i++)
        {
            if (multiply)
            {
                AwardScaling.Multiply(ref s.awardAmounts[i], ref s.awardAmountTiers[i], s.totalAdMultiplier);
                AwardScaling.Multiply(ref s.baseAwardAmounts[i], ref s.baseAwardAmountTiers[i], s.totalAdMultiplier);
            }
            else
            {
                AwardScaling.Divide(ref s.awardAmounts[i], ref s.awardAmountTiers[i], s.totalAdMultiplier);
                AwardScaling.Divide(ref s.baseAwardAmounts[i], ref s.baseAwardAmountTiers[i], s.totalAdMultiplier);
            }
            if (i < game.storeTypes.Length && game.storeTypes[i].awardAmountText is { } text)
                text.text = game.FormatBigNumbersIntoCashString(s.awardAmounts[i], s.awardAmountTiers[i]);
        }
    }

    /// <summary>Runs the air time down by the local clock since it was last counted, and moves the level with it.</summary>
    public void CountDownAirTimeByClock()
    {
        var s = State;
        var now = Engine.Clock.Now;
        var before = s.totalAdMultiplierTimespanEarned;
        s.totalAdMultiplierTimespanEarned = RadioRules.CountDown(before, s.dateAndTimeAdMultiplierTimerChecked, now);
        s.dateAndTimeAdMultiplierTimerChecked = now;
        if (before > TimeSpan.Zero && s.totalAdMultiplierTimespanEarned <= TimeSpan.Zero && adMenuBtnScript is { } room && !AdsMenuIsOpen)
            room.progressBarJustHitZero = true;
        if (s.totalAdMultiplierTimespanEarned != before || RadioRules.LevelFor(before) != s.totalAdMultiplier)
            ApplyAirTime();
    }
}
