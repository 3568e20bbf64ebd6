using System.Collections;

namespace Ovanti.Platform;

/// <summary>
/// A controller attached to a scene object. The engine calls <see cref="Awake"/> once when the object
/// first becomes active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it is activated and
/// deactivated, <see cref="Start"/> before its first <see cref="Update"/>, and <see cref="Update"/>
/// every frame while active and enabled, in the order the behaviours were created.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awoken;
    internal bool started;
    internal bool isEnabledAndActive;

    /// <summary>A disabled behaviour gets no Update; its sequences keep running.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
                return;
            enabledFlag = value;
            if (awoken && sceneObject.activeInHierarchy)
                SetLive(value);
        }
    }

    /// <summary>The engine's frame timing.</summary>
    protected FrameTime Time => engine.time;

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

    /// <summary>Starts a sequence; it runs at once up to its first pause.</summary>
    public Sequence StartSequence(IEnumerator routine) => engine.sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.owner == this)
            sequence.Stop();
    }

    public void StopAllSequences() => engine.sequences.StopAll(this);

    internal void RunAwake()
    {
        if (awoken)
            return;
        awoken = true;
        Awake();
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
        if (live)
            OnEnable();
        else
            OnDisable();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (engine.IsBuildingScene)
            return;
        if (active)
        {
            RunAwake();
            if (enabled)
                SetLive(true);
        }
        else
        {
            SetLive(false);
            StopAllSequences();
        }
    }

    internal override Component CloneFor(SceneObject owner)
    {
        var copy = (Behaviour)base.CloneFor(owner);
        copy.awoken = false;
        copy.started = false;
        copy.isEnabledAndActive = false;
        return copy;
    }
}
