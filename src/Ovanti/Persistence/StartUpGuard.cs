using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Persistence;

/// <summary>
/// The last line of defence of a start on a saved street. The save check is meant to refuse every
/// record the game cannot run on; should a record it accepts still make the start throw (while the
/// street is built, or in the first seconds of play), the save that was loaded is kept aside as
/// unreadable and the main scene is built again, which goes on from the next file (the temporary
/// file, the backup) or a new street and tells the player once, exactly as for a save that does not
/// read. A first start, which loaded nothing, is not guarded: its fault is the game's own.
/// </summary>
internal sealed class StartUpGuard(Engine engine, Action rebuildMainScene)
{
    /// <summary>Seconds of play after the main scene is built during which a fault counts as the save's.</summary>
    public const double WatchSeconds = 10;

    /// <summary>Saves set aside in one run at most: the save file, the temporary file and the backup.</summary>
    private const int MostSetAside = 3;

    private double builtAt = double.NaN;
    private int setAside;

    /// <summary>What made the last start give up its save, or null when no start did.</summary>
    public string? Failure { get; private set; }

    /// <summary>Called as the main scene is built: the watch begins.</summary>
    public void MainSceneBuilt() => builtAt = engine.Time.TimeAsDouble;

    /// <summary>True when a fault now is the loaded save's: within the watch, and a save was loaded.</summary>
    public bool Watching =>
        engine.Time.TimeAsDouble - builtAt <= WatchSeconds
        && setAside < MostSetAside
        && DataCenter.staticDataCenterScript is { loadedFrom: not SaveSource.None };

    /// <summary>
    /// Keeps the loaded save aside, builds the main scene again and leaves the notice for the player;
    /// a start on the next file that fails as well sets that one aside too.
    /// </summary>
    public void Recover(Exception fault)
    {
        (string path, bool moved)? first = null;
        while (true)
        {
            var kept = DataCenter.staticDataCenterScript!.SetAsideLoadedSave();
            first ??= kept;
            setAside++;
            Failure = $"{fault.GetType().Name}: {fault.Message}";
            try
            {
                rebuildMainScene();
                break;
            }
            catch (Exception again) when (Watching)
            {
                fault = again;
            }
        }
        var state = DataCenter.staticDataCenterScript!;
        state.saveKeptAsideNotice ??= first.Value.path;
        state.saveNotMovedAside |= !first.Value.moved;
    }
}
