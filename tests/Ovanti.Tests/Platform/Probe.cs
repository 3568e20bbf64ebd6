using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

/// <summary>
/// A behaviour that writes each engine call it gets to a log as "object.Call", and can run a test's
/// code from any of them.
/// </summary>
public sealed class Probe : Behaviour
{
    public EventLog? log;
    public Action<Probe>? onAwake;
    public Action<Probe>? onEnable;
    public Action<Probe>? onStart;
    public Action<Probe>? onUpdate;
    public Action<Probe, bool>? onFocus;

    private void Note(string call) => log?.Add(SceneObject.name + "." + call);

    protected override void Awake()
    {
        Note("Awake");
        onAwake?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Note("OnEnable");
        onEnable?.Invoke(this);
    }

    protected override void OnDisable() => Note("OnDisable");

    protected override void Start()
    {
        Note("Start");
        onStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected internal override void OnApplicationFocus(bool hasFocus)
    {
        Note("Focus " + hasFocus);
        onFocus?.Invoke(this, hasFocus);
    }

    protected internal override void OnApplicationQuit() => Note("Quit");
}
