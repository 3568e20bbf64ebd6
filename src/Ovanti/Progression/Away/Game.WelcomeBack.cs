using System.Collections;
using System.Numerics;
using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Progression.Away;
using Ovanti.Ui;
using Ovanti.Ui.PopUps;

namespace Ovanti.Core;

/// <summary>
/// The welcome-back pop-up: after an absence of more than half a minute it shows what the managers
/// earned (already credited) and offers seven times that for a video or five times for 10 gems.
/// </summary>
public sealed partial class Game
{
    /// <summary>The gems the five-times offer costs.</summary>
    public const int FiveTimesGemPrice = 10;

    /// <summary>Where the gem button sits, and the video button alone or beside it.</summary>
    public static readonly Vector2 GemButtonPosition = new(204, -325);

    public static readonly Vector2 VideoButtonAlone = new(0, GemButtonPosition.Y);

    public static readonly Vector2 VideoButtonBesideGems = new(-GemButtonPosition.X, GemButtonPosition.Y);

    public float sevenTimesMoneyEarnedWhileAway;
    public int sevenTimesMoneyEarnedWhileAwayTier;
    public float sixTimesMoneyEarnedWhileAway;
    public int sixTimesMoneyEarnedWhileAwayTier;
    public float fiveTimesMoneyEarnedWhileAway;
    public int fiveTimesMoneyEarnedWhileAwayTier;
    public float fourTimesMoneyEarnedWhileAway;
    public int fourTimesMoneyEarnedWhileAwayTier;

    /// <summary>The pop-up with the darkening behind it; its trigger "Exit" plays the closing.</summary>
    public Animator? returnToGamePopUpAnimator;

    public Label? moneyEarnedWhileAwayText;
    public Label? sevenTimesIdlePayBtnText;
    public Label? fiveTimesIdlePayBtnText;

    /// <summary>How long the player was away, in words.</summary>
    public Label? timeAwayText;

    public RectTransform? videoIdlePayBtnRt;
    public RectTransform? gemIdlePayBtnRt;

    /// <summary>The pop-up's fixed labels: title, the two lines around the amount, the two offers' titles.</summary>
    public Label[] returnToGamePopUpLabels = new Label[5];

    /// <summary>Where the pop-up's money effects start: the world point behind the middle of its amount.</summary>
    public Vector3 ReturnToGamePopUpPosition
    {
        get
        {
            var camera = Engine.MainCamera;
            if (camera is null || moneyEarnedWhileAwayText is null)
                return Vector3.Zero;
            var screen = moneyEarnedWhileAwayText.RectTransform.Layout.Centre;
            return camera.ScreenToWorldPoint(new Vector3(screen, 0));
        }
    }

    /// <summary>True while the welcome-back pop-up is up.</summary>
    public bool ReturnToGamePopUpIsShowing => returnToGamePopUpAnimator?.SceneObject.ActiveSelf == true;

    /// <summary>
    /// A pop-up that was due while a tutorial step held the screen: what it will show once the step
    /// is over. The earnings themselves were credited on return.
    /// </summary>
    private (float amount, int tier, TimeSpan away)? returnToGamePopUpWaiting;

    /// <summary>A welcome-back pop-up is due and waits for the tutorial's step to end.</summary>
    public bool ReturnToGamePopUpWaiting => returnToGamePopUpWaiting is not null;

    /// <summary>The pop-up is playing its closing: a second choice is not taken.</summary>
    private bool returnToGamePopUpClosing;

    /// <summary>
    /// Shows the pop-up when it is due: not blocked (a return from a video, a purchase or a view of the
    /// platform), something was earned, the absence was longer than half a minute, and the player has
    /// hired a manager. While a tutorial step holds the screen the pop-up waits and shows as soon as
    /// the step is over (one pop-up never covers a step, so each can be answered in turn); a further
    /// absence meanwhile joins the waiting one.
    /// </summary>
    public void SpawnReturnToGamePopUpIfNeeded()
    {
        var s = State;
        bool due = !s.returnToGamePopUpBlocked && moneyEarnedWhileAway > 0 && timeBetweenPlayPeriods > thirtySecondMinimum
            && s.playerHasAtleastOneAutoCollect && returnToGamePopUpAnimator is not null;
        if (returnToGamePopUpWaiting is { } waiting)
        {
            if (!due)
                return;
            TieredAmounts.AddInto(ref moneyEarnedWhileAway, ref moneyEarnedWhileAwayTier, waiting.amount, waiting.tier);
            ScanAndUpdateTierMoneyEarnedWhileAway();
            timeBetweenPlayPeriods += waiting.away;
        }
        else if (!due)
            return;
        bool tutorialHolds = false;
        TutorialHoldsScreen(ref tutorialHolds);
        if (tutorialHolds)
            returnToGamePopUpWaiting = (moneyEarnedWhileAway, moneyEarnedWhileAwayTier, timeBetweenPlayPeriods);
        else
        {
            returnToGamePopUpWaiting = null;
            ShowReturnToGamePopUp();
        }
    }

    /// <summary>Once a frame: a waiting pop-up shows when the tutorial lets go of the screen.</summary>
    private void ShowWaitingReturnToGamePopUp()
    {
        if (returnToGamePopUpWaiting is not { } waiting || !gameHasLoaded)
            return;
        bool tutorialHolds = false;
        TutorialHoldsScreen(ref tutorialHolds);
        if (tutorialHolds)
            return;
        returnToGamePopUpWaiting = null;
        (moneyEarnedWhileAway, moneyEarnedWhileAwayTier, timeBetweenPlayPeriods) = waiting;
        ShowReturnToGamePopUp();
    }

    private void ShowReturnToGamePopUp()
    {
        var s = State;
        PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        (sevenTimesMoneyEarnedWhileAway, sevenTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 7);
        (sixTimesMoneyEarnedWhileAway, sixTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 6);
        (fiveTimesMoneyEarnedWhileAway, fiveTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 5);
        (fourTimesMoneyEarnedWhileAway, fourTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 4);
        returnToGamePopUpAnimator!.SceneObject.SetActive(true);
        returnToGamePopUpClosing = false;
        s.buildingTapRestricted = true;
        if (moneyEarnedWhileAwayText is not null)
            moneyEarnedWhileAwayText.text = FormatBigNumbersIntoCashString(moneyEarnedWhileAway, moneyEarnedWhileAwayTier);
        if (fiveTimesIdlePayBtnText is not null)
            fiveTimesIdlePayBtnText.text = FlipWrappingForProblematicRTLNumbers(FormatBigNumbersIntoCashString(fiveTimesMoneyEarnedWhileAway, fiveTimesMoneyEarnedWhileAwayTier));
        if (sevenTimesIdlePayBtnText is not null)
            sevenTimesIdlePayBtnText.text = FlipWrappingForProblematicRTLNumbers(FormatBigNumbersIntoCashString(sevenTimesMoneyEarnedWhileAway, sevenTimesMoneyEarnedWhileAwayTier));
        if (timeAwayText is not null)
            timeAwayText.text = AwayDuration.Words(timeBetweenPlayPeriods, InPersian);
        bool gemsEnough = s.playerGems >= FiveTimesGemPrice;
        gemIdlePayBtnRt?.SceneObject.SetActive(gemsEnough);
        if (videoIdlePayBtnRt is not null)
            videoIdlePayBtnRt.anchoredPosition = gemsEnough ? VideoButtonBesideGems : VideoButtonAlone;
    }

    /// <summary>
    /// Escape answers the pop-up as Collect does, unless it is already closing or its video is being
    /// watched (the video is then on top).
    /// </summary>
    private bool CloseReturnToGamePopUpOnEscape()
    {
        if (!ReturnToGamePopUpIsShowing)
            return false;
        var buttons = ButtonManager.staticButtonManagerScript!;
        if (!returnToGamePopUpClosing && !buttons.playerWatchingVideoFor7xReturnToGamePopUp)
            buttons.BTN_CloseReturnToGamePopUp();
        return true;
    }

    /// <summary>
    /// Once the pop-up is gone the store taps are free again, unless a menu or the radio room below
    /// it still holds them (no tutorial step is ever on screen under the pop-up).
    /// </summary>
    private void FreeTapsAfterReturnToGamePopUp() =>
        State.buildingTapRestricted = tabMenuBackground is { ActiveInHierarchy: true }
            || ButtonManager.staticButtonManagerScript!.settingsGemOrAdMenuIsOpen;

    /// <summary>Set <paramref name="holds"/> while a tutorial step is on screen or on its way (the tutorial).</summary>
    partial void TutorialHoldsScreen(ref bool holds);

    /// <summary>
    /// Closes the pop-up after a choice. The time is stamped first, so the same absence is never
    /// counted twice.
    /// </summary>
    public IEnumerator CloseReturnToGamePopUpCo()
    {
        returnToGamePopUpClosing = true;
        State.mostRecentlySavedDateAndTime = DataCenter.LatestTime(State.mostRecentlySavedDateAndTime, Engine.Clock.Now);
        PlayEffect(Audio.staticAudioCenterScript!.menuCloseSound, 0.2f);
        yield return PopUpClose.Co(returnToGamePopUpAnimator);
        returnToGamePopUpClosing = false;
        FreeTapsAfterReturnToGamePopUp();
    }

    /// <summary>Leaving with the pop-up up closes it without a choice; the earnings stay credited.</summary>
    private void HideReturnToGamePopUpAtOnce()
    {
        if (!ReturnToGamePopUpIsShowing)
            return;
        returnToGamePopUpAnimator!.SceneObject.SetActive(false);
        returnToGamePopUpClosing = false;
        FreeTapsAfterReturnToGamePopUp();
    }
}
