using System.Collections;
using System.Numerics;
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

    /// <summary>Where the video button sits alone, and beside the gem button.</summary>
    public static readonly Vector2 VideoButtonAlone = new(0, -425);

    public static readonly Vector2 VideoButtonBesideGems = new(-204, -425);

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
            var screen = moneyEarnedWhileAwayText.RectTransform.Layout.PointAt(new Vector2(0.5f, 0.5f));
            return camera.ScreenToWorldPoint(new Vector3(screen, 0));
        }
    }

    /// <summary>True while the welcome-back pop-up is up.</summary>
    public bool ReturnToGamePopUpIsShowing => returnToGamePopUpAnimator?.SceneObject.ActiveSelf == true;

    /// <summary>
    /// Shows the pop-up when it is due: not blocked (a return from a video, a purchase or a view of the
    /// platform), something was earned, the absence was longer than half a minute, and the player has
    /// hired a manager.
    /// </summary>
    public void SpawnReturnToGamePopUpIfNeeded()
    {
        var s = State;
        if (s.returnToGamePopUpBlocked || !(moneyEarnedWhileAway > 0) || timeBetweenPlayPeriods <= thirtySecondMinimum
            || !s.playerHasAtleastOneAutoCollect || returnToGamePopUpAnimator is null)
            return;
        PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        (sevenTimesMoneyEarnedWhileAway, sevenTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 7);
        (sixTimesMoneyEarnedWhileAway, sixTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 6);
        (fiveTimesMoneyEarnedWhileAway, fiveTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 5);
        (fourTimesMoneyEarnedWhileAway, fourTimesMoneyEarnedWhileAwayTier) = AwayEarnings.Times(moneyEarnedWhileAway, moneyEarnedWhileAwayTier, 4);
        returnToGamePopUpAnimator.SceneObject.SetActive(true);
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
    /// Closes the pop-up after a choice. The time is stamped first, so the same absence is never
    /// counted twice.
    /// </summary>
    public IEnumerator CloseReturnToGamePopUpCo()
    {
        State.mostRecentlySavedDateAndTime = DataCenter.LatestTime(State.mostRecentlySavedDateAndTime, Engine.Clock.Now);
        PlayEffect(Audio.staticAudioCenterScript!.menuCloseSound, 0.2f);
        yield return PopUpClose.Co(returnToGamePopUpAnimator);
        State.buildingTapRestricted = false;
    }

    /// <summary>Leaving with the pop-up up closes it without a choice; the earnings stay credited.</summary>
    private void HideReturnToGamePopUpAtOnce()
    {
        if (!ReturnToGamePopUpIsShowing)
            return;
        returnToGamePopUpAnimator!.SceneObject.SetActive(false);
        State.buildingTapRestricted = false;
    }
}
