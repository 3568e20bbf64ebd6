using System.Collections;
using Ovanti.Street;

namespace Ovanti.Core;

/// <summary>Leaving the game and coming back to it: the save on leaving, the time away and its earnings.</summary>
public sealed partial class Game
{
    public readonly TimeSpan thirtySecondMinimum = TimeSpan.FromSeconds(30);
    public readonly TimeSpan fiveMinuteBreakTimeSpan = TimeSpan.FromMinutes(5);
    public readonly TimeSpan fifteenMinuteBreakTimeSpan = TimeSpan.FromMinutes(15);
    public readonly TimeSpan halfHourBreakTimeSpan = TimeSpan.FromMinutes(30);
    public readonly TimeSpan twentyFourHourTimeSpan = TimeSpan.FromHours(24);

    /// <summary>Time away at the last return.</summary>
    public TimeSpan timeBetweenPlayPeriods;

    /// <summary>Earnings while away, live only.</summary>
    public float moneyEarnedWhileAway;

    public int moneyEarnedWhileAwayTier;

    /// <summary>
    /// Losing focus stamps the time and saves; regaining it closes a review request the player has
    /// answered (by going to the store page) and copies the state to the cloud.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!State.playerPastCloudPopUp)
            return;
        if (hasFocus)
        {
            CloseAnsweredReviewRequest();
            StartSequence(SaveToCloudOnGameResumeCo());
        }
        else
            SaveOnLeaving();
    }

    protected override void OnApplicationQuit()
    {
        if (!State.playerPastCloudPopUp)
            return;
        SaveOnLeaving();
        State.TellIfQuitSaveFailed();
    }

    private void SaveOnLeaving()
    {
        State.StampPlayTime();
        State.SaveLocal();
    }

    /// <summary>Back in the game: the state goes to the cloud first, and taps wait for it.</summary>
    public IEnumerator SaveToCloudOnGameResumeCo()
    {
        while (MoveCamera.staticMoveCameraScript is null)
            yield return null;
        State.SaveCloud();
        while (State.currentlySaving)
            yield return null;
        State.returnToGamePopUpBlocked = false;
    }
}
