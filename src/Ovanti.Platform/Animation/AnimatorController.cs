namespace Ovanti.Platform;

/// <summary>A state of an animator: a clip (or none, for a still state) played at a speed.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f);

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another. It fires on a
/// trigger (which it consumes), on a boolean having a value (unless it would re-enter the state it is
/// in), or, with neither and from a named state, when that state has played through once (normalised
/// time 1; at once for a state without a clip). The first transition that fires wins.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Trigger = null, string? BoolName = null, bool BoolValue = true);

/// <summary>
/// The states and transitions that an animator runs; shared by every animator built from it. The
/// lists are read once, when the controller is made: each state's way out is worked out then (the
/// transitions that may leave it, in order, with the state each leads to found), so a running
/// animator looks nothing up by name.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorExit[][] exitsFrom;
    private readonly Dictionary<string, int> boolIndices = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState, IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
    {
        DefaultState = defaultState;
        States = states;
        Transitions = transitions;
        foreach (var t in transitions)
            if (t.Trigger is null && t.BoolName is not null)
                boolIndices.TryAdd(t.BoolName, boolIndices.Count);
        DefaultIndex = IndexOf(defaultState);
        exitsFrom = new AnimatorExit[states.Count][];
        for (int i = 0; i < states.Count; i++)
            exitsFrom[i] = ExitsFrom(states[i].Name);
    }

    public string DefaultState { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public AnimatorState? Find(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? null : States[i];
    }

    /// <summary>The index of the first state with this name, or -1.</summary>
    internal int IndexOf(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>The index of the default state, or -1 when there is no state of its name.</summary>
    internal int DefaultIndex { get; }

    /// <summary>How many booleans the transitions test; each has an index below this.</summary>
    internal int BoolCount => boolIndices.Count;

    internal IEnumerable<KeyValuePair<string, int>> BoolIndices => boolIndices;

    /// <summary>The index of a boolean some transition tests, or -1.</summary>
    internal int BoolIndexOf(string name) => boolIndices.GetValueOrDefault(name, -1);

    /// <summary>The ways out of a state of this controller, in order.</summary>
    internal AnimatorExit[] ExitsOf(int state) => exitsFrom[state];

    /// <summary>The ways out of a state of this name, in order (for a state that came from another controller).</summary>
    internal AnimatorExit[] ExitsFrom(string state)
    {
        var exits = new List<AnimatorExit>();
        foreach (var t in Transitions)
        {
            if (t.From is not null && t.From != state)
                continue;
            int boolIndex = t.Trigger is null && t.BoolName is not null ? boolIndices[t.BoolName] : -1;
            exits.Add(new AnimatorExit(t.Trigger, boolIndex, t.BoolValue, t.From is not null, t.To == state, IndexOf(t.To)));
        }
        return [.. exits];
    }
}

/// <summary>
/// A transition as seen from a state it may leave: its trigger, or the index of its boolean (-1 for
/// none), whether it fires at the clip's end, whether it leads back to the same state, and the index of
/// the state it leads to (-1 when the controller has no state of that name: it fires, but leads nowhere).
/// </summary>
internal readonly record struct AnimatorExit(string? Trigger, int BoolIndex, bool BoolValue, bool AtEnd, bool LeadsToItself, int To);
