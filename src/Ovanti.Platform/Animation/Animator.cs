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
/// <para>
/// An animator binds its <see cref="controller"/> the first time it runs with it (and again when it is
/// given another one): the state shown stays, its ways out are taken from the new controller, and
/// each track's target is found once per state, with the images, labels and sprites an alpha track
/// fades and the offset a position track moves. Targets are found again only after the tree below
/// the object changes (a descendant added, moved or removed, or a component added); a descendant
/// renamed meanwhile is not followed. So a frame looks nothing up, by name or otherwise.
/// </para>
/// <para>
/// The engine moves only live animators, in creation order.
/// </para>
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private PositionOffset[] offsets = [];
    private int offsetCount;
    private AnimatorState? current;
    private double stateTime;
    private bool restartPending;

    private AnimatorController? bound;
    private bool[] boolValues = [];
    private BoundTrack[]?[] stateTracks = [];
    private int[] stateTracksVersion = [];
    private int currentIndex = -1;
    private AnimatorExit[] currentExits = [];
    private BoundTrack[]? shownTracks;
    private int shownTracksVersion;

    /// <summary>
    /// The shown state's clip with its length, whether it loops and the state's speed, kept beside the
    /// rest of the animator so a frame reads them without going to the state and the clip.
    /// </summary>
    private AnimationClip? shownClip;
    private double shownLength;
    private bool shownLoops;
    private float shownSpeed;

    /// <summary>Whether the shown state has a way out at its clip's end.</summary>
    private bool shownEndsOut;

    /// <summary>Whether the last look at the ways out fired one (taken, or leading nowhere).</summary>
    private bool exitFired;

    public AnimatorController? controller;

    public float speed = 1f;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        if (bound?.BoolIndexOf(name) is >= 0 and int index)
            boolValues[index] = value;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>The state shown and its normalised time; there is one layer, whatever is asked.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) =>
        new(current?.Name ?? "", NormalisedTime);

    private float NormalisedTime => shownLength > 0 ? (float)(stateTime / shownLength) : 1f;

    /// <summary>Jumps to a state at a point of its clip (0 = start, 1 = end) and shows it at once; an unknown state is ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!Bind())
            return;
        int state = bound!.IndexOf(stateName);
        if (state < 0)
            return;
        restartPending = false;
        Enter(state, normalizedTime);
        Apply();
    }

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
        if (Bind() && bound!.DefaultIndex >= 0)
            Enter(bound.DefaultIndex, 0);
        else
        {
            current = null;
            shownClip = null;
            shownLength = 0;
            shownLoops = false;
            stateTime = 0;
        }
    }

    /// <summary>
    /// Takes up the controller if it is new: the booleans its transitions test, room for each state's
    /// targets, and the shown state's ways out. False when there is no controller.
    /// </summary>
    private bool Bind()
    {
        if (controller is null)
            return false;
        if (ReferenceEquals(controller, bound))
            return true;
        bound = controller;
        boolValues = new bool[controller.BoolCount];
        foreach (var (name, index) in controller.BoolIndices)
            boolValues[index] = GetBool(name);
        stateTracks = new BoundTrack[]?[controller.States.Count];
        stateTracksVersion = new int[controller.States.Count];
        if (current is not null)
            Show(current, IndexIn(controller, current));
        return true;
    }

    /// <summary>
    /// Takes up the controller and finds the tracks' targets of every state ahead, when the object is
    /// built (active or not), so that the first time it shows or plays a state allocates nothing.
    /// Nothing is entered or posed.
    /// </summary>
    internal void BindAhead()
    {
        if (!Bind())
            return;
        int version = SceneObject.DescendantsVersion;
        for (int i = 0; i < stateTracks.Length; i++)
        {
            if (stateTracks[i] is null && bound!.States[i].Clip is { } clip)
            {
                stateTracks[i] = BindTracks(clip, null);
                stateTracksVersion[i] = version;
            }
        }
    }

    private static int IndexIn(AnimatorController controller, AnimatorState state)
    {
        for (int i = 0; i < controller.States.Count; i++)
            if (ReferenceEquals(controller.States[i], state))
                return i;
        return -1;
    }

    /// <summary>
    /// Moves the animator on by some seconds: a transition, the clip's time, the pose, and another
    /// transition (whose new state is shown at once), so a clip left by its exit shows its last pose.
    /// </summary>
    internal void Advance(float seconds)
    {
        if (controller is null || (!ReferenceEquals(controller, bound) && !Bind()))
            return;
        if (current is null)
        {
            EnterDefault();
            if (current is null)
                return;
        }
        // When the first look fires nothing, the triggers and booleans stand as they stood, so only
        // a way out at the clip's end can fire after the clip has moved on.
        bool lookAgain = false;
        if (currentExits.Length > 0)
            lookAgain = TakeTransition() || exitFired || shownEndsOut;
        if (shownClip is { } clip)
        {
            stateTime += (double)seconds * speed * shownSpeed;
            Apply(clip);
        }
        if (lookAgain && TakeTransition())
            Apply();
    }

    private bool TakeTransition()
    {
        exitFired = false;
        var exits = currentExits;
        for (int i = 0; i < exits.Length; i++)
        {
            ref readonly var e = ref exits[i];
            bool fires;
            if (e.Trigger is not null)
                fires = triggers.Count > 0 && triggers.Contains(e.Trigger);
            else if (e.BoolIndex >= 0)
                fires = boolValues[e.BoolIndex] == e.BoolValue && !e.LeadsToItself;
            else
                fires = e.AtEnd && NormalisedTime >= 1f;
            if (!fires)
                continue;
            exitFired = true;
            if (e.Trigger is not null)
                triggers.Remove(e.Trigger);
            if (e.To < 0)
                return false;
            Enter(e.To, 0);
            return true;
        }
        return false;
    }

    private void Enter(int state, float normalizedTime)
    {
        var s = bound!.States[state];
        Show(s, state);
        stateTime = s.Clip is { } clip ? (double)normalizedTime * clip.Length : 0;
    }

    /// <summary>Makes a state the one shown: its ways out and its targets are those found for it (index -1: a state of another controller).</summary>
    private void Show(AnimatorState state, int index)
    {
        current = state;
        shownClip = state.Clip;
        shownLength = state.Clip?.Length ?? 0;
        shownLoops = state.Clip?.Loop ?? false;
        shownSpeed = state.Speed;
        currentIndex = index;
        currentExits = index >= 0 ? bound!.ExitsOf(index) : bound!.ExitsFrom(state.Name);
        shownEndsOut = Array.Exists(currentExits, static e => e is { Trigger: null, BoolIndex: < 0, AtEnd: true });
        shownTracks = index >= 0 ? stateTracks[index] : null;
        shownTracksVersion = index >= 0 ? stateTracksVersion[index] : 0;
    }

    /// <summary>The tracks of the shown clip with their targets, found again only when the tree below changed since.</summary>
    private BoundTrack[] CurrentTracks(AnimationClip clip)
    {
        int version = SceneObject.DescendantsVersion;
        if (shownTracks is not null && shownTracksVersion == version)
            return shownTracks;
        shownTracks = BindTracks(clip, shownTracks);
        shownTracksVersion = version;
        if (currentIndex >= 0)
        {
            stateTracks[currentIndex] = shownTracks;
            stateTracksVersion[currentIndex] = version;
        }
        return shownTracks;
    }

    /// <summary>
    /// Finds what each track moves (its target is the object itself, or the first descendant of the
    /// track's name), into the given array when there is one; what is found as before is kept as it was.
    /// </summary>
    private BoundTrack[] BindTracks(AnimationClip clip, BoundTrack[]? into)
    {
        var tracks = clip.Tracks;
        var bound = into ?? new BoundTrack[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var target = track.Path.Length == 0 ? SceneObject : SceneObject.Find(track.Path);
            Graphic[] graphics = [];
            SpriteRenderer[] sprites = [];
            int offset = -1;
            if (target is not null)
            {
                switch (track.Property)
                {
                    case AnimatedProperty.Alpha:
                        graphics = ComponentsOn(target, into is null ? [] : bound[i].graphics);
                        sprites = ComponentsOn(target, into is null ? [] : bound[i].sprites);
                        break;
                    case AnimatedProperty.PositionX:
                    case AnimatedProperty.PositionY:
                        offset = OffsetOf(target, track.Property);
                        break;
                }
            }
            bound[i] = new BoundTrack(track, target, graphics, sprites, offset);
        }
        return bound;
    }

    /// <summary>The components of a kind on an object, in order; the array given back when it holds just those.</summary>
    private static T[] ComponentsOn<T>(SceneObject target, T[] previous) where T : Component
    {
        var components = target.ComponentList;
        int count = 0;
        bool same = true;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T c)
                continue;
            same &= count < previous.Length && ReferenceEquals(previous[count], c);
            count++;
        }
        if (same && count == previous.Length)
            return previous;
        var found = new T[count];
        count = 0;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T c)
                found[count++] = c;
        return found;
    }

    /// <summary>The index of the offset the animator keeps for one axis of an object, added (at nought) when there is none yet.</summary>
    private int OffsetOf(SceneObject target, AnimatedProperty axis)
    {
        for (int i = 0; i < offsetCount; i++)
            if (ReferenceEquals(offsets[i].target, target) && offsets[i].axis == axis)
                return i;
        if (offsetCount == offsets.Length)
            Array.Resize(ref offsets, Math.Max(2, offsets.Length * 2));
        offsets[offsetCount] = new PositionOffset(target, axis);
        return offsetCount++;
    }

    private void Apply()
    {
        if (shownClip is { } clip)
            Apply(clip);
    }

    private void Apply(AnimationClip clip)
    {
        float t = ClipTime();
        var tracks = CurrentTracks(clip);
        for (int i = 0; i < tracks.Length; i++)
        {
            ref var bound = ref tracks[i];
            var target = bound.target;
            if (target is null)
                continue;
            if (!bound.span.TryValue(t, out float v))
                v = bound.track.Evaluate(t, ref bound.span);
            switch (bound.property)
            {
                case AnimatedProperty.PositionX:
                case AnimatedProperty.PositionY:
                    ref var offset = ref offsets[bound.offset];
                    MoveBy(target, bound.property, v - offset.value);
                    offset.value = v;
                    break;
                case AnimatedProperty.Scale:
                    target.localScale = new Vector3(v, v, target.localScale.Z);
                    break;
                case AnimatedProperty.ScaleX:
                    target.localScale.X = v;
                    break;
                case AnimatedProperty.ScaleY:
                    target.localScale.Y = v;
                    break;
                case AnimatedProperty.Rotation:
                    target.localRotation = v;
                    break;
                case AnimatedProperty.Alpha:
                    foreach (var g in bound.graphics)
                        g.color = g.color.WithAlpha(v);
                    foreach (var r in bound.sprites)
                        r.color = r.color.WithAlpha(v);
                    break;
            }
        }
    }

    /// <summary>
    /// Where the clip stands: the state's time, held at the ends of a clip played once, or within
    /// the round of a looping clip (worked out by a floor, as the remainder operator on doubles costs
    /// more than all the rest of an animator's frame).
    /// </summary>
    private float ClipTime()
    {
        double length = shownLength;
        if (length <= 0)
            return 0;
        if (!shownLoops)
            return (float)Math.Clamp(stateTime, 0, length);
        double t = stateTime - Math.Floor(stateTime / length) * length;
        return (float)(t < 0 ? t + length : t);
    }

    /// <summary>Moves every object back by what the animator moved it; the offsets stay known, at nought, for the tracks that found them.</summary>
    private void TakeBackOffsets()
    {
        for (int i = 0; i < offsetCount; i++)
        {
            ref var offset = ref offsets[i];
            if (offset.value == 0)
                continue;
            MoveBy(offset.target, offset.axis, -offset.value);
            offset.value = 0;
        }
    }

    private static void MoveBy(SceneObject target, AnimatedProperty property, float delta)
    {
        var p = target.localPosition;
        target.localPosition = property == AnimatedProperty.PositionX ? p with { X = p.X + delta } : p with { Y = p.Y + delta };
    }
}
