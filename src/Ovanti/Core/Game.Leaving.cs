using System.Collections;
using Ovanti.Street;

namespace Ovanti.Core;

/// <summary>Leaving the game and coming back to it.</summary>
public sealed partial class Game
{
    /// <summary>Losing focus stamps the time and saves; regaining it copies the state to the cloud.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!State.playerPastCloudPopUp)
            return;
        if (hasFocus)
            StartSequence(SaveToCloudOnGameResumeCo());
        else
            SaveOnLeaving();
    }

    protected override void OnApplicationQuit()
    {
        if (State.playerPastCloudPopUp)
            SaveOnLeaving();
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
