using System.Collections;
using Ovanti.Bonuses.Radio;
using Ovanti.Core.Amounts;
using Ovanti.Progression.Away;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Leaving the game and coming back to it: the save on leaving, the time away and its earnings. The
/// arithmetic is in <see cref="AwayEarnings"/>; the split of the time by the ad multiplier's levels
/// is the radio's <see cref="AirTimePhases"/>.
/// </summary>
public sealed partial class Game
{
    public readonly TimeSpan thirtySecondMinimum = TimeSpan.FromSeconds(30);
    public readonly TimeSpan fiveMinuteBreakTimeSpan = TimeSpan.FromMinutes(5);
    public readonly TimeSpan fifteenMinuteBreakTimeSpan = TimeSpan.FromMinutes(15);
    public readonly TimeSpan halfHourBreakTimeSpan = TimeSpan.FromMinutes(30);
    public readonly TimeSpan twentyFourHourTimeSpan = TimeSpan.FromHours(24);

    /// <summary>Time away at the last return; negative when the clock had been set back.</summary>
    public TimeSpan timeBetweenPlayPeriods;

    /// <summary>Earnings while away, live only.</summary>
    public float moneyEarnedWhileAway;

    public int moneyEarnedWhileAwayTier;

    /// <summary>Seconds of play since the state was last written.</summary>
    public float secondsOfPlaySinceSave;

    /// <summary>A large purchase was made this frame: the next frame saves it.</summary>
    public bool largePurchaseSaveDue;

    /// <summary>
    /// False from a focus loss until the focus comes back. A video that ends while the game has focus
    /// was watched inside the game (the desktop's radio ad), so no return follows that the block of
    /// the welcome-back pop-up would be for.
    /// </summary>
    public bool applicationHasFocus = true;

    /// <summary>From a focus gain until the time away has been paid.</summary>
    private bool awayNotYetPaid;

    /// <summary>The frame on which the time away was last paid.</summary>
    private int awayPaidOnFrame = -1;

    /// <summary>
    /// The store bars hold still from a focus loss until the time away is paid, and on the frame it
    /// is paid: the away rule pays the whole span from the leaving stamp to that moment, so a bar that
    /// was running resumes exactly as far on as the time away, not a frame further.
    /// </summary>
    public bool BarsHoldStill => !applicationHasFocus || awayNotYetPaid || Time.FrameCount == awayPaidOnFrame;

    /// <summary>
    /// The air time that was left when the player left, noted on coming back before anything else
    /// counts the absence off it (the radio counts its air time down by the clock from its first frame
    /// and on every focus change); kept with the leaving time it belongs to.
    /// </summary>
    private (DateTime leftAt, TimeSpan airTime)? airTimeAtLeaving;

    private void NoteAirTimeAtLeaving()
    {
        var s = State;
        airTimeAtLeaving = (s.mostRecentlySavedDateAndTime,
            RadioRules.CountDown(s.totalAdMultiplierTimespanEarned, s.dateAndTimeAdMultiplierTimerChecked, s.mostRecentlySavedDateAndTime));
    }

    /// <summary>Stamps the time and play time and writes the save; also the autosave's write.</summary>
    public void SaveOnLeaving()
    {
        flyingObjectManagerScript?.PayOwedAward();
        State.StampPlayTime();
        State.SaveLocal();
        secondsOfPlaySinceSave = 0;
        largePurchaseSaveDue = false;
    }

    /// <summary>
    /// Once per frame: saves after every <see cref="AutoSave.PlaySecondsBetweenSaves"/> of play on the
    /// street and on the frame after a large purchase, so that a game killed without warning loses at
    /// most the last minute. A cloud save or load in progress puts the save off to a later frame.
    /// </summary>
    private void AutoSaveIfDue()
    {
        var s = State;
        if (!s.playerPastCloudPopUp || !gameHasLoaded)
            return;
        secondsOfPlaySinceSave += Time.DeltaTime;
        if ((secondsOfPlaySinceSave >= AutoSave.PlaySecondsBetweenSaves || largePurchaseSaveDue) && !s.currentlySaving && !s.currentlyLoading)
            SaveOnLeaving();
    }

    /// <summary>
    /// Back in the game: the state goes to the cloud first, and taps wait for it; then the time away
    /// is paid and the welcome-back pop-up offered.
    /// </summary>
    public IEnumerator SaveToCloudOnGameResumeCo()
    {
        while (MoveCamera.staticMoveCameraScript is null)
            yield return null;
        State.SaveCloud();
        while (State.currentlySaving)
            yield return null;
        if (State.numberOfStoresCurrentlyOwned >= 1 && gameHasLoaded)
        {
            CheckMoneyEarnedWhileAwayAndSetBuildingBars();
            SpawnReturnToGamePopUpIfNeeded();
        }
        awayNotYetPaid = false;
        awayPaidOnFrame = Time.FrameCount;
        State.returnToGamePopUpBlocked = false;
    }

    /// <summary>
    /// Pays the time since the last save at once: the span is cut into the ad multiplier's phases,
    /// every managed store's whole fills are paid at each phase's level, bars started by a tap move on
    /// or complete once, and the multiplier ends at the level the span leaves it at. The air time left
    /// when the player left is the one noted on coming back (or, without such a note for this leaving,
    /// the air time as last counted less the play since that count). The awards are scaled from the
    /// level they carry now, so a level the radio has already lowered is not lowered twice.
    /// <para>
    /// Only time after the latest the game has seen for this street is paid: the last save's time is
    /// that mark and never moves back. A clock set back (now before the mark) pays nothing and adds or
    /// takes no air time; the radio's and the daily gems' times that lie in the future come back to
    /// now, so they run by the clock again, but the mark stays, so setting the clock forward once more
    /// pays only what lies beyond it: no absence is paid twice.
    /// </para>
    /// </summary>
    public void CheckMoneyEarnedWhileAwayAndSetBuildingBars()
    {
        var s = State;
        var now = Engine.Clock.Now;
        timeBetweenPlayPeriods = now - s.mostRecentlySavedDateAndTime;
        moneyEarnedWhileAway = 0;
        moneyEarnedWhileAwayTier = 0;
        CalculateCashPerSecond();
        if (timeBetweenPlayPeriods < TimeSpan.Zero)
        {
            BringSavedTimesBackTo(now);
            return;
        }
        if (airTimeAtLeaving?.leftAt != s.mostRecentlySavedDateAndTime)
            NoteAirTimeAtLeaving();
        var parts = AirTimePhases.Split(airTimeAtLeaving!.Value.airTime, timeBetweenPlayPeriods);
        airTimeAtLeaving = null;
        EarnOver(AdPhase.Of(parts));
        if (parts.LevelAfter != s.totalAdMultiplier)
        {
            var buttons = ButtonManager.staticButtonManagerScript!;
            buttons.DivideStoresByAdMultiplier();
            s.totalAdMultiplier = parts.LevelAfter;
            buttons.MultiplyStoresByAdMultiplier();
            CalculateCashPerSecond();
        }
        ScanAndUpdateTierMoneyEarnedWhileAway();
        AddCash(moneyEarnedWhileAway, moneyEarnedWhileAwayTier);
    }

    /// <summary>Advances every bar by a span at the current multiplier and adds that span's earnings to <see cref="moneyEarnedWhileAway"/>.</summary>
    public void CalculateBarFillAndMoneyEarnedInGivenTimeSpan(TimeSpan timeSpanInQuestion) =>
        EarnOver([new AdPhase(timeSpanInQuestion < TimeSpan.Zero ? TimeSpan.Zero : timeSpanInQuestion, State.totalAdMultiplier)]);

    private void EarnOver(IReadOnlyList<AdPhase> phases)
    {
        var s = State;
        int n = storeTypes.Length;
        var stores = new AwayStore[n];
        for (int i = 0; i < n; i++)
            stores[i] = new AwayStore(s.buildingHasBeenPurchased[i], s.hasAutoCollect[i], s.fillTimes[i], s.fillAmounts[i], s.awardAmounts[i], s.awardAmountTiers[i]);
        var outcomes = new AwayStoreOutcome[n];
        var (value, tier) = AwayEarnings.Earn(phases, s.totalAdMultiplier, stores, outcomes);
        for (int i = 0; i < n; i++)
        {
            if (!s.hasAutoCollect[i])
                storeTypes[i].ClearCustomers();
            SetBarAfterAway(i, outcomes[i]);
        }
        TieredAmounts.AddInto(ref moneyEarnedWhileAway, ref moneyEarnedWhileAwayTier, value, tier);
        ScanAndUpdateTierMoneyEarnedWhileAway();
    }

    private void SetBarAfterAway(int i, AwayStoreOutcome outcome)
    {
        var s = State;
        var store = storeTypes[i];
        float t = s.fillTimes[i];
        switch (outcome.Bar)
        {
            case AwayBar.Managed:
                s.fillAmounts[i] = outcome.FillAmount;
                store.timeLeft = t - t * outcome.FillAmount;
                break;
            case AwayBar.Completed:
                store.StopFillBar();
                s.fillAmounts[i] = 0;
                break;
            case AwayBar.StillRunning:
                s.fillAmounts[i] = outcome.FillAmount;
                if (store.loadingFill is not null)
                    store.loadingFill.fillAmount = outcome.FillAmount;
                store.timeLeft = t - t * outcome.FillAmount;
                store.wasPlayerTouched = true;
                if (!store.barMoving)
                    store.TiggerBuildingAndSpawnCustomer();
                break;
        }
    }

    /// <summary>The radio's and the daily gems' times that lie after <paramref name="now"/> are brought back to it; the mark is not.</summary>
    private void BringSavedTimesBackTo(DateTime now)
    {
        var s = State;
        if (s.dateAndTimeAdMultiplierTimerChecked > now)
            s.dateAndTimeAdMultiplierTimerChecked = now;
        if (s.dateAndTimeFreeGemsCollected > now)
            s.dateAndTimeFreeGemsCollected = now;
    }
}
