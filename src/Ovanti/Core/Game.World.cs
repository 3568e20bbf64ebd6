using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>Builds the street from the state.</summary>
public sealed partial class Game
{
    /// <summary>The bank, the last store on the street.</summary>
    public const int BankStore = 10;

    /// <summary>From this camera rest x on, the camera is at the bank's lot.</summary>
    public const float BankLotCameraX = 209f;

    /// <summary>Sound settings, the interface, counters, stores, the earnings of the time away and the managers; then taps reach the stores.</summary>
    public void SetupGameWorldFromLoad()
    {
        SetGameAudioSettings();
        MoveCamera.staticMoveCameraScript!.SetPositionsForCameraObjects();
        SpawnGameUserInterface();
        RefreshCashText();
        RefreshGemText();
        SpawnBuildingsAndLoadLedger();
        CheckMoneyEarnedWhileAwayAndSetBuildingBars();
        ResumeTappedBars();
        var s = State;
        for (int i = 0; i < storeTypes.Length; i++)
            if (s.hasAutoCollect[i] && storeTypes[i].SceneObject.ActiveInHierarchy)
                storeTypes[i].UnlockAutoCollect();
        SpawnManagerColumn();
        SpawnStatusCardColumn();
        SpawnPrestigeHome();
        CalculateCashPerSecond();
        if (s.buildingHasBeenPurchased[BankStore] && s.mainCameraCurrentHomePosition.X >= BankLotCameraX)
            bankTwinkleParticleSystem?.SetActive(true);
        gameHasLoaded = true;
    }

    /// <summary>
    /// A bar the player had started by a tap, left part-way, goes on from where it stood and pays as a
    /// tap does, with the coin sound and the green text.
    /// </summary>
    private void ResumeTappedBars()
    {
        var s = State;
        for (int i = 0; i < storeTypes.Length; i++)
        {
            var store = storeTypes[i];
            if (!s.buildingHasBeenPurchased[i] || s.hasAutoCollect[i] || store.barMoving || !(s.fillAmounts[i] > 0))
                continue;
            store.wasPlayerTouched = true;
            store.TiggerBuildingAndSpawnCustomer();
        }
    }

    /// <summary>Mutes what the player turned off, then starts the music (muted or not).</summary>
    public void SetGameAudioSettings()
    {
        var s = State;
        var switches = ButtonManager.staticButtonManagerScript!.settingsButtons;
        if (s.gameSoundIsOff)
            switches[ButtonManager.SoundSwitch]?.ShowOff();
        if (s.gameMusicIsOff)
            switches[ButtonManager.MusicSwitch]?.ShowOff();
        if (audioCenterAudioSource is not null)
            audioCenterAudioSource.mute = s.gameSoundIsOff;
        if (flyingObjectManagerScript?.droneAudioSource is { } drone)
            drone.mute = s.gameSoundIsOff;
        if (musicCenterAudioSource is not null)
        {
            musicCenterAudioSource.mute = s.gameMusicIsOff;
            musicCenterAudioSource.clip ??= Audio.staticAudioCenterScript!.mainMusic;
            musicCenterAudioSource.Play();
        }
    }

    /// <summary>
    /// Every owned store shown and initialised in place of its FOR SALE sign, with its icon in the
    /// ledger; unowned lots show their sign with its price.
    /// </summary>
    public void SpawnBuildingsAndLoadLedger()
    {
        var s = State;
        for (int i = 0; i < storeTypes.Length; i++)
        {
            var store = storeTypes[i];
            bool owned = s.buildingHasBeenPurchased[i];
            var sign = forSaleSigns[i];
            sign.SceneObject.SetActive(!owned);
            if (!owned)
            {
                sign.UpdateSignPriceText();
                continue;
            }
            store.SceneObject.SetActive(true);
            store.InitializeStore();
            if (i != 0)
                store.myInterior?.SetActive(true);
            ReplaceLedgerIcon(sign);
            LoadLedgerRow(i);
        }
        LoadLedger();
        CheckAllUpgradeButtons();
    }
}
