using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Our small 2D engine: the scene, the frame loop and the services the controllers use. One engine
/// runs one game; the desktop drives it at 60 frames a second and the headless host on a fixed step.
/// Per frame: the time advances; a background scene load moves on (and may activate its scene); input
/// and interface events; the physics bodies move; <c>Start</c> of the behaviours that have not started yet, then <c>Update</c> of
/// the live behaviours, both in creation order (a behaviour that becomes live during this pass starts
/// on the next frame); the sequences; the animators; the end-of-frame sequences. Drawing follows.
/// </summary>
public sealed class Engine
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Behaviour> behaviours = [];
    private readonly List<Behaviour> liveUpdaters = [];
    private readonly List<Animator> liveAnimators = [];
    private static readonly Comparer<Behaviour> ByCreation = Comparer<Behaviour>.Create(static (a, b) => a.creationOrder.CompareTo(b.creationOrder));
    private int behavioursCreated;
    private int liveUpdatersVersion;
    private readonly List<Camera> cameras = [];
    private readonly List<Behaviour> awaitingSceneEnd = [];
    private int sceneBuildDepth;
    private bool runningBehaviours;
    private bool behavioursDestroyed;
    private bool startsPending;

    /// <summary>Creates an engine whose screen (and screen canvases) has the game's size in canvas units.</summary>
    public Engine(IClock clock, int seed, AppInfo app, Vector2 screenSize)
    {
        if (!(screenSize.X > 0 && screenSize.Y > 0))
            throw new ArgumentOutOfRangeException(nameof(screenSize), screenSize, "The screen needs a positive width and height.");
        ScreenSize = screenSize;
        Clock = clock;
        Random = new GameRandom(seed);
        App = app;
        Time = new FrameTime();
        Sequences = new SequenceRunner(Time);
        Input = new TouchInput();
        Keyboard = new KeyboardInput();
        EventSystem = new EventSystem(this);
        Physics = new Physics2D();
        Audio = new AudioOutput();
        Scenes = new SceneLoader(this);
    }

    /// <summary>The screen the game sees, in canvas units; screen canvases fill it.</summary>
    public Vector2 ScreenSize { get; }

    public FrameTime Time { get; }

    public IClock Clock { get; }

    public GameRandom Random { get; }

    public AppInfo App { get; }

    public TouchInput Input { get; }

    public KeyboardInput Keyboard { get; }

    public EventSystem EventSystem { get; }

    public Physics2D Physics { get; }

    public AudioOutput Audio { get; }

    /// <summary>Where the game writes its warnings.</summary>
    public EngineLog Log { get; } = new();

    /// <summary>Building scenes by name, at once or in the background with progress.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>
    /// The camera that draws the world: the first camera added. When its object is destroyed the
    /// next camera still in the scene takes over.
    /// </summary>
    public Camera? MainCamera { get; internal set; }

    internal SequenceRunner Sequences { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Behaviours alive in the engine, in creation order (one destroyed during the update pass leaves at its end).</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Number of sequences currently running or waiting.</summary>
    public int RunningSequenceCount => Sequences.Count;

    /// <summary>True between <see cref="BeginScene"/> and <see cref="FinishScene"/>.</summary>
    public bool IsBuildingScene => sceneBuildDepth > 0;

    /// <summary>
    /// Starts building a scene: behaviours added from now on are woken only by <see cref="FinishScene"/>,
    /// once every object exists and every reference is wired, as a loaded scene file would be.
    /// Calls nest; the outermost <see cref="FinishScene"/> wakes everything.
    /// </summary>
    public void BeginScene() => sceneBuildDepth++;

    /// <summary>
    /// Wakes the behaviours added since <see cref="BeginScene"/>: first <c>Awake</c> of every one whose
    /// object is active, in creation order, then <c>OnEnable</c> of every one that is then live, in the
    /// same order. Objects left inactive wake when they are first activated. Every animator built,
    /// active or not, takes up its controller first, so none allocates when it is first shown.
    /// </summary>
    public void FinishScene()
    {
        if (sceneBuildDepth == 0)
            throw new InvalidOperationException("FinishScene was called without BeginScene.");
        if (--sceneBuildDepth > 0)
            return;
        var batch = awaitingSceneEnd.ToArray();
        awaitingSceneEnd.Clear();
        foreach (var b in batch)
            if (b is Animator a && !a.SceneObject.IsDestroyed)
                a.BindAhead();
        foreach (var b in batch)
        {
            b.awaitingSceneEnd = false;
            if (!b.SceneObject.IsDestroyed && b.SceneObject.ActiveInHierarchy)
                b.RunAwake();
        }
        foreach (var b in batch)
            b.Wake();
    }

    /// <summary>Creates an empty, active object under a parent or at the root.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null)
            roots.Add(o);
        else
            o.SetParentDirect(parent);
        return o;
    }

    /// <summary>
    /// Copies an object with its components and children under a parent, as the last child. Each copied
    /// component is new: it takes the template's public fields and enabled flag, while its private state
    /// starts as constructed. References to objects and components inside the template's tree point to
    /// the copies; others stay. Arrays and lists in public fields are copied. The copy's behaviours wake
    /// as a scene's do, once, if the copy is active.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent) => Instantiate(template, parent, template.ActiveSelf);

    /// <summary>Copies an object (see <see cref="Instantiate(SceneObject, SceneObject?)"/>) with its own active flag set as given.</summary>
    internal SceneObject Instantiate(SceneObject template, SceneObject? parent, bool active)
    {
        BeginScene();
        var copy = SceneCloner.Clone(this, template, parent, active);
        FinishScene();
        return copy;
    }

    /// <summary>Removes an object and its children from the scene, deactivating them first.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        o.SetActive(false);
        MarkDestroyed(o);
        if (o.Parent is null)
            roots.Remove(o);
        else
        {
            o.Parent.ChildList.Remove(o);
            o.Parent.DescendantsChanged();
        }
        if (!runningBehaviours)
            RemoveDestroyedBehaviours();
    }

    private void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList)
        {
            switch (c)
            {
                case Behaviour b:
                    BehaviourLive(b, false);
                    behavioursDestroyed = true;
                    break;
                case Collider2D col:
                    Physics.Remove(col);
                    break;
                case Rigidbody2D body:
                    Physics.Remove(body);
                    break;
                case Camera cam:
                    cameras.Remove(cam);
                    if (MainCamera == cam)
                        MainCamera = cameras.Count > 0 ? cameras[0] : null;
                    break;
            }
        }
        foreach (var child in o.ChildList)
            MarkDestroyed(child);
    }

    private void RemoveDestroyedBehaviours()
    {
        if (!behavioursDestroyed)
            return;
        behavioursDestroyed = false;
        behaviours.RemoveAll(static b => b.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// A behaviour became live or stopped being live: the frame updates the live ones with an
    /// <c>Update</c> of their own and moves the live animators, each in creation order, without going
    /// through the others.
    /// </summary>
    internal void BehaviourLive(Behaviour behaviour, bool live)
    {
        if (behaviour.hasOwnUpdate && SetMember(liveUpdaters, behaviour, live))
            liveUpdatersVersion++;
        if (behaviour is Animator animator)
            SetMember(liveAnimators, animator, live);
    }

    /// <summary>Puts a behaviour in its place by creation order in a list, or takes it out; true when that changed the list.</summary>
    private static bool SetMember<T>(List<T> list, T behaviour, bool member) where T : Behaviour
    {
        int at = list.BinarySearch(behaviour, ByCreation);
        if (member == at >= 0)
            return false;
        if (member)
            list.Insert(~at, behaviour);
        else
            list.RemoveAt(at);
        return true;
    }

    /// <summary>A behaviour became live before its first frame: the next update pass looks for starts.</summary>
    internal void StartPending() => startsPending = true;

    internal void ComponentAdded(Component c)
    {
        switch (c)
        {
            case Behaviour b:
                behaviours.Add(b);
                b.creationOrder = behavioursCreated++;
                b.hasOwnUpdate = UpdateOverrides.Has(b);
                // Room for every behaviour to be live at once, made as it is added, so the lists
                // never grow (and allocate) in the middle of play when more come alive than before.
                liveUpdaters.EnsureCapacity(behaviours.Count);
                if (b is Animator)
                    liveAnimators.EnsureCapacity(behaviours.Count);
                if (IsBuildingScene)
                {
                    b.awaitingSceneEnd = true;
                    awaitingSceneEnd.Add(b);
                }
                else
                    b.Wake();
                break;
            case Collider2D col:
                Physics.Add(col);
                break;
            case Rigidbody2D body:
                Physics.Add(body);
                break;
            case Camera cam:
                cameras.Add(cam);
                MainCamera ??= cam;
                break;
        }
    }

    /// <summary>Runs one frame of the given length (capped at <see cref="FrameTime.MaximumDeltaTime"/>).</summary>
    public void Frame(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        Scenes.Advance();
        Input.BeginFrame();
        Keyboard.BeginFrame();
        EventSystem.Process();
        Physics.Step(Time.DeltaTime);
        RunBehaviours();
        Sequences.ResumeUpdatePass();
        float dt = Time.DeltaTime;
        for (int i = 0; i < liveAnimators.Count; i++)
            liveAnimators[i].Advance(dt);
        Sequences.ResumeEndOfFrame();
    }

    /// <summary>
    /// The update pass. The starts are looked for only when some behaviour became live unstarted
    /// since the last look; the updates go through the live behaviours with an <c>Update</c> of their
    /// own, in creation order, so a frame visits no behaviour that has nothing to do. A behaviour that
    /// becomes live during the pass, later in the order than the one updating, is updated in its turn
    /// (once started); one made during the pass waits for the next frame.
    /// </summary>
    private void RunBehaviours()
    {
        int count = behaviours.Count;
        int madeBefore = behavioursCreated;
        runningBehaviours = true;
        try
        {
            if (startsPending)
                RunStarts(count);
            int i = 0;
            while (i < liveUpdaters.Count)
            {
                var b = liveUpdaters[i];
                if (b.creationOrder >= madeBefore)
                    break;
                int version = liveUpdatersVersion;
                if (b.started)
                    b.Update();
                i = version == liveUpdatersVersion ? i + 1 : NextAfter(liveUpdaters, b);
            }
        }
        finally
        {
            runningBehaviours = false;
            RemoveDestroyedBehaviours();
        }
    }

    /// <summary>The index of the first behaviour later in creation order than the given one, whether it is still in the list or not.</summary>
    private static int NextAfter(List<Behaviour> list, Behaviour behaviour)
    {
        int at = list.BinarySearch(behaviour, ByCreation);
        return at >= 0 ? at + 1 : ~at;
    }

    /// <summary>Starts the first <paramref name="count"/> behaviours that are live and not started; one that a start makes live unstarted is looked for again next frame.</summary>
    private void RunStarts(int count)
    {
        startsPending = false;
        bool done = false;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var b = behaviours[i];
                if (b.isEnabledAndActive && !b.started)
                    b.RunStart();
            }
            done = true;
        }
        finally
        {
            if (!done)
                startsPending = true;
        }
    }

    /// <summary>Tells every live behaviour that the window gained or lost focus.</summary>
    public void Focus(bool hasFocus)
    {
        foreach (var b in behaviours.ToArray())
            if (b.isEnabledAndActive)
                b.OnApplicationFocus(hasFocus);
    }

    /// <summary>Tells every live behaviour that the game is closing.</summary>
    public void Quit()
    {
        foreach (var b in behaviours.ToArray())
            if (b.isEnabledAndActive)
                b.OnApplicationQuit();
    }

    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);
}
