using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Persistence;
using Ovanti.Platform.Services;
using Ovanti.Scene;
using Ovanti.Ui;

namespace Ovanti;

/// <summary>
/// How a game is started: its clock, random seed, data folder and language, and the game-services
/// platform (by default the local stand-in that keeps its cloud in the data folder).
/// </summary>
public sealed record GameHostOptions(
    IClock clock,
    int seed,
    string dataDirectory,
    GameLanguage language = GameLanguage.English,
    string version = "0.1.0",
    IUrlOpener? urlOpener = null,
    IGameServices? gameServices = null,
    bool startAtLoadingScene = false,
    int? stringTablePage = null);

/// <summary>
/// Runs one game: creates the engine with the given clock, seed and data folder, opens the loading
/// scene (which signs in and loads the main scene) or, when asked, the main scene at once, and runs
/// frames. The desktop drives it at the display's pace; tests and tools drive it on the
/// fixed 1/60 s step and read the live state.
/// </summary>
public sealed class GameHost
{
    public GameHost(GameHostOptions options)
    {
        ControllerReferences.Clear();
        Directory.CreateDirectory(options.dataDirectory);
        var app = new AppInfo(options.dataDirectory, options.version, options.urlOpener ?? new RecordingUrlOpener());
        engine = new Engine(options.clock, options.seed, app, GameScreen.Size);
        gameServices = options.gameServices ?? new LocalGameServices(options.dataDirectory, PlayTimeOf);
        language = options.language;
        stringTablePage = options.stringTablePage;
        if (options.startAtLoadingScene)
            engine.scenes.LoadScene(LoadingScene.Name, e => LoadingScene.Build(e, gameServices, BuildMainScene));
        else
            engine.scenes.LoadScene(MainScene.Name, BuildMainScene);
    }

    private readonly GameLanguage language;

    /// <summary>The play time a cloud slot's bytes hold, or null when they hold no readable record.</summary>
    private static TimeSpan? PlayTimeOf(byte[] data)
    {
        try
        {
            return PlayerDataReader.Read(data).totalTimePlayed;
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }
    private readonly int? stringTablePage;

    private void BuildMainScene(Engine e)
    {
        MainScene.Build(e, language, gameServices);
        if (stringTablePage is int page)
            StringTablePageBuilder.Build(e, page);
    }

    public Engine engine { get; }

    /// <summary>
    /// The game-services platform. It lives as long as the game, across scene loads, so the host
    /// rather than a scene object hands its answers over, after every frame.
    /// </summary>
    public IGameServices gameServices { get; }

    /// <summary>The main controller, once the main scene runs.</summary>
    public Game game => Game.staticGameScript!;

    /// <summary>The state, once the main scene runs.</summary>
    public DataCenter dataCenter => DataCenter.staticDataCenterScript!;

    /// <summary>True once the main scene has been built.</summary>
    public bool InMainScene => engine.scenes.activeSceneName == MainScene.Name;

    /// <summary>Runs one frame of the given length, then hands over the platform's answers that are due.</summary>
    public void Step(float deltaSeconds)
    {
        engine.Frame(deltaSeconds);
        gameServices.DeliverCallbacks();
    }

    /// <summary>Runs frames on the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Step(FrameTime.FixedStep);
    }

    public void Focus(bool hasFocus) => engine.Focus(hasFocus);

    public void Quit() => engine.Quit();
}
