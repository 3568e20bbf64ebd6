using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What an animator is showing: the state and how far through its clip (1 = once through).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime)
{
    public bool IsName(string stateName) => Name == stateName;
}

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object. The engine moves every live animator on
/// once per frame, after the sequences: transitions first, then the clip by the frame's time ×
/// <see cref="speed"/> × the state's speed, then the transitions again, then the clip is applied.
/// Named triggers stay set until a transition consumes them (one trigger, one transition); booleans
/// hold their value. Normalised time keeps growing past 1 (a looping clip counts its rounds).
/// Position tracks add an offset to where the object is placed, so code may move it meanwhile; scale,
/// rotation and alpha tracks set the value. A disabled animator (or one on an inactive object) holds
/// still, in its state and pose, except that its position offsets are taken back at once (so code can
/// place the object afresh before showing it again). Enabled again, it starts over from the default
/// state with no trigger set, unless <see cref="Play"/> chose a state meanwhile. Speed and booleans
/// are kept.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<(SceneObject target, AnimatedProperty property), float> offsets = [];
    private AnimatorState? current;
    private double stateTime;
    private bool restartPending;

    public AnimatorController? controller;

    public float speed = 1f;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>The state shown and its normalised time; there is one layer, whatever is asked.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) =>
        new(current?.Name ?? "", NormalisedTime);

    private float NormalisedTime => current?.Clip is { Length: > 0 } clip ? (float)(stateTime / clip.Length) : 1f;

    /// <summary>Jumps to a state at a point of its clip (0 = start, 1 = end) and shows it at once; an unknown state is ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var state = controller?.Find(stateName);
        if (state is null)
            return;
        restartPending = false;
        Enter(state, normalizedTime);
        Apply();
    }

    /// <summary>Makes the position offsets applied so far part of where the objects stand.</summary>
    public void Rebase() => offsets.Clear();

    protected override void Awake()
    {
        if (current is null)
            EnterDefault();
    }

    protected override void OnEnable()
    {
        if (!restartPending)
            return;
        restartPending = false;
        triggers.Clear();
        EnterDefault();
    }

    protected override void OnDisable()
    {
        TakeBackOffsets();
        restartPending = true;
    }

    private void EnterDefault()
    {
        current = controller?.Find(controller.DefaultState);
        stateTime = 0;
    }

    /// <summary>
    /// Moves the animator on by some seconds: a transition, the clip's time, the pose, and another
    /// transition (whose new state is shown at once), so a clip left by its exit shows its last pose.
    /// </summary>
    internal void Advance(float seconds)
    {
        if (controller is null)
            return;
        if (current is null)
            EnterDefault();
        if (current is null)
            return;
        TakeTransition();
        if (current.Clip is not null)
            stateTime += (double)seconds * speed * current.Speed;
        Apply();
        if (TakeTransition())
            Apply();
    }

    private bool TakeTransition()
    {
        var transitions = controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != current!.Name)
                continue;
            bool fires;
            if (t.Trigger is not null)
                fires = triggers.Contains(t.Trigger);
            else if (t.BoolName is not null)
                fires = GetBool(t.BoolName) == t.BoolValue && t.To != current!.Name;
            else
                fires = t.From is not null && NormalisedTime >= 1f;
            if (!fires)
                continue;
            if (t.Trigger is not null)
                triggers.Remove(t.Trigger);
            var next = controller.Find(t.To);
            if (next is null)
                return false;
            Enter(next, 0);
            return true;
        }
        return false;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        stateTime = state.Clip is { } clip ? (double)normalizedTime * clip.Length : 0;
    }

    private void Apply()
    {
        if (current?.Clip is not { } clip)
            return;
        float t = ClipTime(clip);
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? SceneObject : SceneObject.Find(track.Path);
            if (target is null)
                continue;
            float v = track.Evaluate(t);
            switch (track.Property)
            {
                case AnimatedProperty.PositionX:
                case AnimatedProperty.PositionY:
                    MoveBy(target, track.Property, v - offsets.GetValueOrDefault((target, property:track.Property)));
                    offsets[(target, track.Property)] = v;
                    break;
                case AnimatedProperty.Scale:
                    target.localScale = new Vector3(v, v, target.localScale.Z);
                    break;
                case AnimatedProperty.ScaleX:
                    target.localScale = target.localScale with { X = v };
                    break;
                case AnimatedProperty.ScaleY:
                    target.localScale = target.localScale with { Y = v };
                    break;
                case AnimatedProperty.Rotation:
                    target.localRotation = v;
                    break;
                case AnimatedProperty.Alpha:
                    SetAlpha(target, v);
                    break;
            }
        }
    }

    private float ClipTime(AnimationClip clip)
    {
        if (clip.Length <= 0)
            return 0;
        if (!clip.Loop)
            return (float)Math.Clamp(stateTime, 0, clip.Length);
        double t = stateTime % clip.Length;
        return (float)(t < 0 ? t + clip.Length : t);
    }

    private void TakeBackOffsets()
    {
        foreach (var ((target, property), offset) in offsets)
            MoveBy(target, property, -offset);
        offsets.Clear();
    }

    private static void MoveBy(SceneObject target, AnimatedProperty property, float delta)
    {
        var p = target.localPosition;
        target.localPosition = property == AnimatedProperty.PositionX ? p with { X = p.X + delta } : p with { Y = p.Y + delta };
    }

    private static void SetAlpha(SceneObject target, float a)
    {
        foreach (var c in target.ComponentList)
        {
            switch (c)
            {
                case Graphic g:
                    g.color = g.color.WithAlpha(a);
                    break;
                case SpriteRenderer r:
                    r.color = r.color.WithAlpha(a);
                    break;
            }
        }
    }
}
