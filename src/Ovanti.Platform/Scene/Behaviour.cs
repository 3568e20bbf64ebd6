using System.Collections;

namespace Ovanti.Platform;

/// <summary>
/// A controller attached to a scene object. The engine calls <see cref="Awake"/> once, when the object
/// is first active in the hierarchy (for objects made between <see cref="Engine.BeginScene"/> and
/// <see cref="Engine.FinishScene"/>, at the finish, in creation order); <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> as the behaviour becomes live (enabled on an active object) and stops being
/// live, including through a parent's activation; <see cref="Start"/> once, on the first frame it is
/// live, before its first <see cref="Update"/>; and <see cref="Update"/> every frame while live, in the
/// order the behaviours were created. Focus and quit reach live behaviours only.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awoken;
    internal bool started;
    internal bool isEnabledAndActive;
    internal bool awaitingSceneEnd;

    /// <summary>How many of the behaviour's sequences are still running, so stopping all of none costs nothing.</summary>
    internal int runningSequences;

    /// <summary>The behaviour's place in creation order, and whether its kind has an <c>Update</c> of its own; set by the engine when it is added.</summary>
    internal int creationOrder;
    internal bool hasOwnUpdate;

    /// <summary>A disabled behaviour gets no Update; its sequences keep running.</summary>
    public bool Enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
                return;
            enabledFlag = value;
            if (awoken && IsActive)
                SetLive(value);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and awake.</summary>
    public bool IsActiveAndEnabled => isEnabledAndActive;

    /// <summary>The engine's frame timing.</summary>
    protected FrameTime Time => Engine.Time;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Starts a sequence; it runs at once up to its first pause. On an object that is not active in
    /// the hierarchy nothing runs and the returned sequence has already ended.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this)
            sequence.Stop();
    }

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    private bool IsActive => !SceneObject.IsDestroyed && SceneObject.ActiveInHierarchy;

    internal void RunAwake()
    {
        if (awoken)
            return;
        awoken = true;
        Awake();
    }

    /// <summary>Awakes the behaviour if its object is active, then makes it live if it still is and is enabled.</summary>
    internal void Wake()
    {
        if (!IsActive)
            return;
        RunAwake();
        if (Enabled && IsActive)
            SetLive(true);
    }

    internal void RunStart()
    {
        started = true;
        Start();
    }

    internal void SetLive(bool live)
    {
        if (isEnabledAndActive == live)
            return;
        isEnabledAndActive = live;
        Engine.BehaviourLive(this, live);
        if (live && !started)
            Engine.StartPending();
        if (live)
            OnEnable();
        else
            OnDisable();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (awaitingSceneEnd)
            return;
        if (active)
            Wake();
        else
        {
            SetLive(false);
            StopAllSequences();
        }
    }
}
