using System.Collections;
using Ovanti.Config;
using Ovanti.Persistence;
using Ovanti.Persistence.Cloud;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Ui.PopUps;

namespace Ovanti.Core;

/// <summary>
/// The cloud copy: a signed-in player's whole state written to the saved-game slot named like the
/// local save file, the read of that slot at the first start's load-game choice, both behind the busy
/// indicator, and the two leaderboard calls.
/// </summary>
public sealed partial class DataCenter
{
    /// <summary>The busy indicator's state while it turns.</summary>
    public const string CircleLoaderSpinState = "Spin";

    /// <summary>How long the busy indicator takes to shrink away before it is hidden.</summary>
    public const float CircleLoaderCloseSeconds = 0.2f;

    /// <summary>The game-services platform: sign-in, the cloud slot and the leaderboards.</summary>
    public IGameServices? gameServices;

    /// <summary>The circling busy indicator shown during a cloud operation.</summary>
    public Animator? circleLoaderAnim;

    private Sequence? circleLoaderClosing;

    /// <summary>The load-game choice, which shows the summary of the game read from the cloud.</summary>
    public LoadCloudPopUp? loadCloudPopUpScript;

    /// <summary>Starts copying the state to the cloud slot; does nothing while signed out.</summary>
    public void SaveCloud()
    {
        if (gameServices is not { IsSignedIn: true })
            return;
        currentlySaving = true;
        currentlyLoading = false;
        ShowCircleLoader();
        gameServices.OpenSavedGame(SAVE_NAME, ConflictPolicy.LongestPlayTime, OnSavedGameOpened);
    }

    /// <summary>
    /// Starts reading the cloud slot for the load-game choice; does nothing while signed out, so the
    /// choice then offers only a new game.
    /// </summary>
    public void LoadCloud()
    {
        if (gameServices is not { IsSignedIn: true })
            return;
        currentlyLoading = true;
        currentlySaving = false;
        ShowCircleLoader();
        gameServices.OpenSavedGame(SAVE_NAME, ConflictPolicy.LongestPlayTime, OnSavedGameOpened);
    }

    /// <summary>
    /// The slot is open: a save still running writes to it, else a load still running reads it; a
    /// failed opening ends every cloud operation.
    /// </summary>
    public void OnSavedGameOpened(GameServicesStatus status, SavedGame? game)
    {
        if (status == GameServicesStatus.Success && game is not null)
        {
            if (currentlySaving)
                SaveGame(game);
            else if (currentlyLoading)
                LoadGame(game);
            return;
        }
        currentlySaving = false;
        currentlyLoading = false;
        StartCloseCircleLoader();
    }

    /// <summary>Fills the record from the live state and commits its bytes to the opened slot, leaving its metadata as it is.</summary>
    public void SaveGame(SavedGame game)
    {
        LoadUpPlayerData();
        if (gameServices is null)
        {
            OnSavedGameDataWritten(GameServicesStatus.InternalError, null);
            return;
        }
        gameServices.CommitUpdate(game, SavedGameUpdate.Empty, SerializeState(), OnSavedGameDataWritten);
    }

    /// <summary>The write has ended, however it went: the indicator closes and the save is over.</summary>
    public void OnSavedGameDataWritten(GameServicesStatus status, SavedGame? game)
    {
        StartCloseCircleLoader();
        currentlySaving = false;
    }

    /// <summary>Reads the opened slot's bytes.</summary>
    public void LoadGame(SavedGame game)
    {
        if (gameServices is null)
        {
            OnSavedGameDataRead(GameServicesStatus.InternalError, []);
            return;
        }
        gameServices.ReadSavedGameData(game, OnSavedGameDataRead);
    }

    /// <summary>
    /// The read has ended. A readable record is kept in <see cref="saveState"/> and its summary goes to
    /// the load-game choice; the live state is not touched until the player chooses to load it. Bytes
    /// that hold no record, or a record the game could not run on (the same check as the local save),
    /// count as no cloud game: nothing is kept. In every case the indicator closes and the load is over,
    /// so the choice never waits on a slot it cannot read.
    /// </summary>
    public void OnSavedGameDataRead(GameServicesStatus status, byte[] savedData)
    {
        if (status == GameServicesStatus.Success && savedData.Length > 0 && ReadCloudRecord(savedData) is { } record)
        {
            saveState = record;
            UnloadOnlyImportantPlayerDataIntoLoadCloudPopUp();
        }
        StartCloseCircleLoader();
        currentlyLoading = false;
    }

    private PlayerData? ReadCloudRecord(byte[] data)
    {
        try
        {
            var record = DeserializeState(data);
            return SaveCheck.Problem(record) is null ? record : null;
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    /// <summary>The cloud game's cash, gems, start, last save and play time into the load-game choice.</summary>
    public void UnloadOnlyImportantPlayerDataIntoLoadCloudPopUp()
    {
        if (loadCloudPopUpScript is not { } popUp)
            return;
        var s = saveState;
        popUp.tmpCloudPlayerCash = s.playerCash;
        popUp.tmpCloudPlayerCashTier = s.playerCashTier;
        popUp.tmpCloudPlayerGems = s.playerGems;
        popUp.tmpCloudDateAndTimePlayerBeginPlaying = s.dateAndTimePlayerBeginPlaying;
        popUp.tmpCloudMostRecentlySavedDateAndTime = s.mostRecentlySavedDateAndTime;
        popUp.tmpCloudTotalTimePlayed = s.totalTimePlayed;
    }

    /// <summary>Closes the busy indicator as a pop-up closes: it shrinks away, then is hidden.</summary>
    public IEnumerator CloseCircleLoaderCo() => PopUpClose.Co(circleLoaderAnim, seconds: CircleLoaderCloseSeconds);

    /// <summary>Reports the two leaderboard scores; only while signed in, and their outcome is not looked at.</summary>
    public void LogLeaderboardScores()
    {
        if (gameServices is not { IsSignedIn: true })
            return;
        gameServices.ReportScore(raisesGiven, ReleaseSettings.leaderboard_number_of_raises_given, _ => { });
        gameServices.ReportScore(radioAdsPlaced, ReleaseSettings.leaderboard_number_of_radio_ads_placed, _ => { });
    }

    /// <summary>Opens the platform's view of the leaderboards; only while signed in.</summary>
    public void ShowLeaderboards()
    {
        if (gameServices is { IsSignedIn: true })
            gameServices.ShowLeaderboards();
    }

    /// <summary>
    /// Shows the busy indicator turning from the start. A close still under way from an earlier
    /// operation is stopped, so that it does not hide the indicator of the operation now running.
    /// </summary>
    private void ShowCircleLoader()
    {
        StopSequence(circleLoaderClosing);
        circleLoaderClosing = null;
        if (circleLoaderAnim is null)
            return;
        circleLoaderAnim.SceneObject.SetActive(true);
        circleLoaderAnim.ResetTrigger(PopUpClose.ExitTrigger);
        circleLoaderAnim.Play(CircleLoaderSpinState);
    }

    private void StartCloseCircleLoader() => circleLoaderClosing = StartSequence(CloseCircleLoaderCo());
}
