using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Our small 2D engine: the scene, the frame loop and the services the controllers use. One engine
/// runs one game; the desktop drives it at 60 frames a second and the headless host on a fixed step.
/// Per frame: input and interface events, then <c>Start</c> and <c>Update</c> of the live behaviours
/// in creation order, then the sequences, then the end-of-frame sequences.
/// </summary>
public sealed class Engine
{
    /// <summary>The interface canvas, in canvas units; the screen the game sees has this size.</summary>
    public static readonly Vector2 ScreenSize = new(1080, 1920);

    private readonly List<SceneObject> roots = [];
    private readonly List<Behaviour> behaviours = [];
    private int sceneBuildDepth;
    private readonly List<Behaviour> awaitingSceneEnd = [];

    public Engine(IClock clock, int seed, AppInfo app)
    {
        this.clock = clock;
        random = new GameRandom(seed);
        this.app = app;
        time = new FrameTime();
        sequences = new SequenceRunner(time);
        input = new TouchInput();
        eventSystem = new EventSystem(this);
        physics = new Physics2D();
        audio = new AudioOutput();
    }

    public FrameTime time { get; }

    public IClock clock { get; }

    public GameRandom random { get; }

    public AppInfo app { get; }

    public TouchInput input { get; }

    public EventSystem eventSystem { get; }

    public Physics2D physics { get; }

    public AudioOutput audio { get; }

    /// <summary>The camera that draws the world; the first camera created registers itself here.</summary>
    public Camera? mainCamera { get; internal set; }

    internal SequenceRunner sequences { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Behaviours alive in the engine, in creation order.</summary>
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Number of sequences currently held (running or waiting).</summary>
    public int RunningSequenceCount => sequences.Count;

    /// <summary>True between <see cref="BeginScene"/> and <see cref="FinishScene"/>.</summary>
    public bool IsBuildingScene => sceneBuildDepth > 0;

    /// <summary>
    /// Starts building a scene: behaviours added from now on are woken only by <see cref="FinishScene"/>,
    /// once every object exists and every reference is wired, as a loaded scene file would be.
    /// </summary>
    public void BeginScene() => sceneBuildDepth++;

    /// <summary>Wakes and enables, in creation order, the behaviours added since <see cref="BeginScene"/>.</summary>
    public void FinishScene()
    {
        if (--sceneBuildDepth > 0)
            return;
        sceneBuildDepth = 0;
        var batch = awaitingSceneEnd.ToArray();
        awaitingSceneEnd.Clear();
        foreach (var b in batch)
            if (!b.sceneObject.IsDestroyed && b.sceneObject.activeInHierarchy)
                b.RunAwake();
        foreach (var b in batch)
            if (!b.sceneObject.IsDestroyed && b.sceneObject.activeInHierarchy && b.enabled)
                b.SetLive(true);
    }

    /// <summary>Creates an empty, active object under a parent or at the root.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (parent is null)
            roots.Add(o);
        else
        {
            o.SetParentDirect(parent);
            parent.ChildList.Add(o);
        }
        return o;
    }

    /// <summary>
    /// Copies an object with its components and children under a parent. References inside the copied
    /// components still point where the template's did; components that own state copy it.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        BeginScene();
        var copy = CloneTree(template, parent);
        FinishScene();
        return copy;
    }

    private SceneObject CloneTree(SceneObject template, SceneObject? parent)
    {
        var copy = CreateObject(template.name, parent);
        template.CopyInto(copy);
        foreach (var c in template.ComponentList)
            copy.Attach(c.CloneFor(copy));
        foreach (var child in template.ChildList)
            CloneTree(child, copy);
        return copy;
    }

    /// <summary>Removes an object and its children from the scene.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        o.SetActive(false);
        MarkDestroyed(o);
        if (o.parent is null)
            roots.Remove(o);
        else
            o.parent.ChildList.Remove(o);
    }

    private void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList)
        {
            if (c is Behaviour b)
                behaviours.Remove(b);
            else if (c is Collider2D col)
                physics.Remove(col);
        }
        foreach (var child in o.ChildList)
            MarkDestroyed(child);
    }

    internal void ComponentAdded(Component c)
    {
        switch (c)
        {
            case Behaviour b:
                behaviours.Add(b);
                if (IsBuildingScene)
                    awaitingSceneEnd.Add(b);
                else if (b.sceneObject.activeInHierarchy)
                {
                    b.RunAwake();
                    if (b.enabled)
                        b.SetLive(true);
                }
                break;
            case Collider2D col:
                physics.Add(col);
                break;
            case Camera cam:
                mainCamera ??= cam;
                break;
        }
    }

    /// <summary>Runs one frame of the given length (capped at <see cref="FrameTime.MaximumDeltaTime"/>).</summary>
    public void Frame(float deltaSeconds)
    {
        time.Advance(deltaSeconds);
        input.BeginFrame();
        eventSystem.Process();
        int count = behaviours.Count;
        for (int i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.isEnabledAndActive && !b.started)
                b.RunStart();
        }
        for (int i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.isEnabledAndActive)
                b.Update();
        }
        sequences.ResumeUpdatePass();
        sequences.ResumeEndOfFrame();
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

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);
}
