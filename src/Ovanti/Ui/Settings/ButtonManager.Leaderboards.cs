using System.Collections;
using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>
/// The leaderboard button of the player menu: after its press has played, the two scores are reported
/// and the platform's view opens. Leaving for that view counts as no absence; the flag that says so is
/// set only when the player really leaves: signed in, for a platform's view of its own. The stand-in's
/// view shows inside the game, and a flag set for it would swallow the next real welcome-back pop-up.
/// </summary>
public sealed partial class ButtonManager
{
    public const float LeaderboardDelaySeconds = 0.3f;

    public void BTN_Leaderboard(Animator? buttonClicked)
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        buttonClicked?.SetTrigger(LookButtonTrigger);
        StartSequence(ShowLeaderboardsCo());
    }

    private IEnumerator ShowLeaderboardsCo()
    {
        yield return Wait.Seconds(LeaderboardDelaySeconds);
        var s = State;
        if (leaderboardView is null && s.gameServices is { IsSignedIn: true })
            s.returnToGamePopUpBlocked = true;
        s.LogLeaderboardScores();
        s.ShowLeaderboards();
    }
}
