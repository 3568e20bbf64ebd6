using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Replay;
using Ovanti.Scene;
using Ovanti.Street;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti;

/// <summary>
/// How a game is started: its clock, random seed, data folder and language, and its outside services
/// (by default <see cref="OutsideServices.Local"/>); with a recorder, the session is recorded (its
/// clock and the services' clock are then the recorder's).
/// </summary>
public sealed record GameHostOptions(
    IClock Clock,
    int Seed,
    string DataDirectory,
    GameLanguage Language = GameLanguage.English,
    OutsideServices? Services = null,
    bool StartAtLoadingScene = false,
    int? StringTablePage = null,
    SessionRecorder? Recorder = null);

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
        Directory.CreateDirectory(options.DataDirectory);
        Recorder = options.Recorder;
        Recorder?.Begin(options);
        Services = options.Services ?? OutsideServices.Local(options.DataDirectory, options.Clock);
        var app = new AppInfo(options.DataDirectory, GameVersion.Text, Services.UrlOpener);
        Engine = new Engine(options.Clock, options.Seed, app, GameScreen.Size);
        Engine.Input.recorder = Recorder;
        Engine.Keyboard.recorder = Recorder;
        language = options.Language;
        stringTablePage = options.StringTablePage;
        guard = new StartUpGuard(Engine, RebuildMainScene);
        if (options.StartAtLoadingScene)
            Engine.Scenes.LoadScene(SceneNames.Loading, e => LoadingScene.Build(e, Services, BuildMainScene));
        else
        {
            try
            {
                Engine.Scenes.LoadScene(SceneNames.Main, BuildMainScene);
            }
            catch (Exception fault) when (guard.Watching)
            {
                guard.Recover(fault);
            }
        }
    }

    private void RebuildMainScene()
    {
        ControllerReferences.Clear();
        Engine.Scenes.LoadScene(SceneNames.Main, BuildMainScene);
    }

    /// <summary>Why the last start on a saved street gave that save up, or null when none did.</summary>
    public string? StartUpFailure => guard.Failure;

    private readonly GameLanguage language;

    private readonly int? stringTablePage;

    private readonly StartUpGuard guard;

    private void BuildMainScene(Engine e)
    {
        guard.MainSceneBuilt();
        MainScene.Build(e, language, Services);
        if (stringTablePage is int page)
            StringTablePageBuilder.Build(e, page);
    }

    public Engine Engine { get; }

    /// <summary>The recorder of this session, when it is recorded.</summary>
    public SessionRecorder? Recorder { get; }

    /// <summary>
    /// The outside services. They live as long as the game, across scene loads, so the host rather
    /// than a scene object hands their answers over, after every frame.
    /// </summary>
    public OutsideServices Services { get; }

    /// <summary>The game-services platform of <see cref="Services"/>.</summary>
    public IGameServices GameServices => Services.GameServices;

    /// <summary>The main controller, once the main scene runs.</summary>
    public Game Game => Game.staticGameScript!;

    /// <summary>The state, once the main scene runs.</summary>
    public DataCenter DataCenter => DataCenter.staticDataCenterScript!;

    /// <summary>True once the main scene has been built.</summary>
    public bool InMainScene => Engine.Scenes.ActiveSceneName == SceneNames.Main;

    /// <summary>The window's width over its height; a portrait screen's until the desktop tells another.</summary>
    public float WindowAspect { get; private set; } = GameScreen.Size.X / GameScreen.Size.Y;

    /// <summary>
    /// Tells the game the window's shape (the width of the world drawn level with the interface's
    /// column over the column's height; the window's own aspect while the column fits it): the camera
    /// takes the street's world scale for it
    /// (<see cref="WorldScale"/>) at once and after every frame. An aspect that is not a positive
    /// number (a window without height) is passed over, and the camera keeps the scale it has.
    /// </summary>
    public void SetWindowAspect(float aspect)
    {
        if (!(aspect > 0) || !float.IsFinite(aspect))
            return;
        Recorder?.Aspect(aspect);
        WindowAspect = aspect;
        WorldScale.Apply(Engine.MainCamera, aspect);
    }

    /// <summary>
    /// Runs one frame of the given length, gives the camera the world scale for the window as the frame
    /// left the camera, then hands over the outside services' answers that are due.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        Recorder?.BeforeFrame();
        try
        {
            Engine.Frame(deltaSeconds);
            WorldScale.Apply(Engine.MainCamera, WindowAspect);
            Services.DeliverCallbacks(Engine.Time.DeltaTime);
        }
        catch (Exception fault) when (guard.Watching)
        {
            guard.Recover(fault);
        }
        Recorder?.Frame(deltaSeconds, StateDigest.Frame(this));
    }

    /// <summary>Runs frames on the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Step(FrameTime.FixedStep);
    }

    public void Focus(bool hasFocus)
    {
        Recorder?.Focus(hasFocus);
        Engine.Focus(hasFocus);
    }

    public void Quit()
    {
        Recorder?.Quit();
        Engine.Quit();
    }

    /// <summary>Ends a recorded session with the digest of its final state, and gives that digest.</summary>
    public ulong EndRecording()
    {
        ulong digest = StateDigest.Final(this);
        Recorder?.End(digest);
        return digest;
    }
}
