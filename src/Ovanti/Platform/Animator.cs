/*
 * Plays an animation state machine on a scene object and writes sampled clip values to the objects
 * its tracks name. Each frame Update hands the frame time to Advance, which may take a transition,
 * moves the clip time, may take another, and ends in Apply, which does the writing. Play jumps
 * straight to a state, past the transitions. The current state and its clip time are shared by
 * these steps, and both change together in Enter.
 */
using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What an animator is showing: the state and how far through its clip (1 = once through).</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime)
{
    public bool IsName(string stateName) => name == stateName;
}

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: named triggers (set until a transition
/// consumes them) and booleans choose the state; the state's clip moves the object's properties.
/// A disabled animator holds still and keeps its triggers.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    /// <summary>
    /// Position tracks are offsets from these bases; the target is stored too, so a path that now
    /// leads to another object gets a new base.
    /// </summary>
    private readonly Dictionary<(string, AnimatedProperty), (SceneObject target, float baseValue)> bases = [];
    private AnimatorState? current;
    /// <summary>
    /// Seconds into the clip, not a fraction. A non-looping clip lets it run past the length.
    /// </summary>
    private float stateTime;

    public AnimatorController? controller;

    /// <summary>
    /// Multiplied by the state's own speed. At 0 the clip stands still, but transitions are still
    /// checked.
    /// </summary>
    public float speed = 1f;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>
    /// A boolean never set reads as false, so a transition waiting for false can fire on it.
    /// </summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) =>
        new(current?.name ?? "", NormalisedTime);

    /// <summary>
    /// A state with no clip, or one of zero length, counts as finished (1). Half a second into a 2
    /// second clip gives 0.25.
    /// </summary>
    private float NormalisedTime => current?.clip is { length: > 0 } clip ? stateTime / clip.length : 1f;

    /// <summary>Jumps to a state at a point of its clip (0 = start, 1 = end).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var state = controller?.Find(stateName);
        if (state is null)
            return;
        Enter(state, normalizedTime);
        Apply();
    }

    protected override void Awake() => EnterDefault();

    /// <summary>
    /// Repeated on each Advance because the controller may be assigned after Awake. A state already
    /// entered through Play is kept.
    /// </summary>
    private void EnterDefault()
    {
        if (current is null && controller is not null)
            current = controller.Find(controller.defaultState);
    }

    protected internal override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves the animator on by some seconds: transitions first, then the clip.</summary>
    internal void Advance(float seconds)
    {
        EnterDefault();
        if (current is null || controller is null)
            return;
        TakeTransition();
        if (current.clip is { } clip)
        {
            stateTime += seconds * speed * current.speed;
            if (clip.loop && clip.length > 0)
                stateTime %= clip.length;
        }
        // Checked again so a clip that ends in this frame hands over before anything is drawn:
        // 0.49 s plus 0.02 s passes a 0.5 s length, and the next state starts at 0.
        TakeTransition();
        Apply();
    }

    private void TakeTransition()
    {
        // List order is priority: the first transition that fires ends the search. One with no
        // source state applies from any state.
        foreach (var t in controller!.transitions)
        {
            if (t.from is not null && t.from != current!.name)
                continue;
            bool fires;
            // A boolean is not used up, so its transition must not lead to the current state, or
            // it would restart that state at every check. With neither trigger nor boolean, a
            // transition waits for its named source's non-looping clip to end.
            if (t.trigger is not null)
                fires = triggers.Contains(t.trigger);
            else if (t.boolName is not null)
                fires = GetBool(t.boolName) == t.boolValue && t.to != current!.name;
            else
                fires = t.from is not null && current!.clip is { loop: false } && NormalisedTime >= 1f;
            if (!fires)
                continue;
            // Left set, the trigger would fire again at the next check.
            if (t.trigger is not null)
                triggers.Remove(t.trigger);
            var next = controller.Find(t.to);
            if (next is not null)
                Enter(next, 0);
            return;
        }
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        stateTime = state.clip is { } clip ? normalizedTime * clip.length : 0;
    }

    private void Apply()
    {
        if (current?.clip is not { } clip)
            return;
        // A finished non-looping clip holds its last pose.
        float t = clip.loop || stateTime <= clip.length ? stateTime : clip.length;
        foreach (var track in clip.tracks)
        {
            var target = track.path.Length == 0 ? sceneObject : sceneObject.Find(track.path);
            if (target is null)
                continue;
            float v = track.Evaluate(t);
            switch (track.property)
            {
                case AnimatedProperty.PositionX:
                    target.localPosition = target.localPosition with { X = BaseOf(target, track) + v };
                    break;
                case AnimatedProperty.PositionY:
                    target.localPosition = target.localPosition with { Y = BaseOf(target, track) + v };
                    break;
                case AnimatedProperty.Scale:
                    target.localScale = new Vector3(v, v, 1);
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

    private float BaseOf(SceneObject target, AnimationTrack track)
    {
        var key = (track.path, track.property);
        // Chosen so the first write leaves the object where it stands: at X 100 with the track at
        // 5 the base is 95, and a later track value of 20 gives 115. The base outlives state
        // changes.
        if (!bases.TryGetValue(key, out var entry) || entry.target != target)
        {
            float current = track.property == AnimatedProperty.PositionX ? target.localPosition.X : target.localPosition.Y;
            entry = (target, current - track.Evaluate(stateTime));
            bases[key] = entry;
        }
        return entry.baseValue;
    }

    /// <summary>Forgets where position tracks started from, so the next frame animates from the object's new place.</summary>
    public void Rebase() => bases.Clear();

    private static void SetAlpha(SceneObject target, float a)
    {
        foreach (var c in target.Components)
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

    /// <summary>
    /// Built afresh because a shallow copy would share the trigger, boolean and base collections
    /// with the template. The copy starts with no state and enters the default one itself.
    /// </summary>
    internal override Component CloneFor(SceneObject owner)
    {
        var copy = new Animator { controller = controller, speed = speed, enabled = enabled };
        copy.sceneObject = owner;
        return copy;
    }
}
