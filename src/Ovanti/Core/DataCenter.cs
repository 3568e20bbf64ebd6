using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Owns the live game state. Split by feature: the saved fields (DataCenter.State), copying them to
/// and from the save record (DataCenter.Record), the local save (DataCenter.Saving), the cloud copy
/// (DataCenter.Cloud) and what happens when the main scene wakes, with the values of a first start
/// and of a new game (DataCenter.Startup).
/// <para>
/// <see cref="gameScript"/> and <see cref="localizerScript"/> are wired in the main scene; a state
/// controller made on its own by tools and tests has neither, which is why the first-start values
/// check for the game.
/// </para>
/// </summary>
public sealed partial class DataCenter : Behaviour
{
    [ThreadStatic]
    public static DataCenter? staticDataCenterScript;

    /// <summary>The local save file, in the app's data folder.</summary>
    public const string SAVE_NAME = "Ovanti_playerSaveData.dat";

    /// <summary>The temporary twin a save is written to before it replaces the save file.</summary>
    public const string SAVE_NAME2 = "Ovanti_playerSaveData1.dat";

    public Game? gameScript;
    public Localizer? localizerScript;

    /// <summary>The record instance used for saving and loading.</summary>
    public PlayerData saveState = new();

    /// <summary>A cloud save is in progress.</summary>
    public bool currentlySaving;

    /// <summary>A cloud load is in progress.</summary>
    public bool currentlyLoading;

    /// <summary>
    /// The main scene's state controller starts the game when it wakes (loads the save, applies the
    /// language, builds or opens the street); one made on its own, by tools and tests, only holds state.
    /// </summary>
    public bool startGameOnWake;

    protected override void Awake()
    {
        staticDataCenterScript ??= this;
        if (startGameOnWake)
            WakeUp();
    }
}
