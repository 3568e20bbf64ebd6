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
/// each track's target is found once per state. Targets are found again only after the tree below
/// the object changes (a descendant added, moved or removed); a descendant renamed meanwhile is not
/// followed. So a frame looks nothing up by name.
/// </para>
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<(SceneObject target, AnimatedProperty property), float> offsets = [];
    private AnimatorState? current;
    private double stateTime;
    private bool restartPending;

    private AnimatorController? bound;
    private bool[] boolValues = [];
    private SceneObject?[]?[] stateTargets = [];
    private int[] stateTargetsVersion = [];
    private int currentIndex = -1;
    private AnimatorExit[] currentExits = [];
    private SceneObject?[]? foreignTargets;
    private int foreignTargetsVersion;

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

    private float NormalisedTime => current?.Clip is { Length: > 0 } clip ? (float)(stateTime / clip.Length) : 1f;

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
        stateTargets = new SceneObject?[]?[controller.States.Count];
        stateTargetsVersion = new int[controller.States.Count];
        if (current is not null)
            Show(current, IndexIn(controller, current));
        return true;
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
        if (!Bind())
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
        currentIndex = index;
        currentExits = index >= 0 ? bound!.ExitsOf(index) : bound!.ExitsFrom(state.Name);
        foreignTargets = null;
    }

    /// <summary>The target of each track of the shown clip, found again only when the tree below changed since.</summary>
    private SceneObject?[] CurrentTargets(AnimationClip clip)
    {
        int version = SceneObject.DescendantsVersion;
        if (currentIndex < 0)
        {
            if (foreignTargets is null || foreignTargetsVersion != version)
            {
                foreignTargets = FindTargets(clip, foreignTargets);
                foreignTargetsVersion = version;
            }
            return foreignTargets;
        }
        var targets = stateTargets[currentIndex];
        if (targets is null || stateTargetsVersion[currentIndex] != version)
        {
            stateTargets[currentIndex] = targets = FindTargets(clip, targets);
            stateTargetsVersion[currentIndex] = version;
        }
        return targets;
    }

    /// <summary>Finds each track's target (the object itself, or the first descendant of the track's name), into the given array when there is one.</summary>
    private SceneObject?[] FindTargets(AnimationClip clip, SceneObject?[]? into)
    {
        var tracks = clip.Tracks;
        var targets = into ?? new SceneObject?[tracks.Length];
        for (int i = 0; i < tracks.Length; i++)
            targets[i] = tracks[i].Path.Length == 0 ? SceneObject : SceneObject.Find(tracks[i].Path);
        return targets;
    }

    private void Apply()
    {
        if (current?.Clip is not { } clip)
            return;
        float t = ClipTime(clip);
        var tracks = clip.Tracks;
        var targets = CurrentTargets(clip);
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var target = targets[i];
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
