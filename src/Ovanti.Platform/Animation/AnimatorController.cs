namespace Ovanti.Platform;

/// <summary>A state of an animator: a clip (or none, for a still state) played at a speed.</summary>
public sealed record AnimatorState(string name, AnimationClip? clip, float speed = 1f);

/// <summary>
/// A way from one state (or from any state, when <see cref="from"/> is null) to another. It fires on a
/// trigger (which it consumes), on a boolean having a value (unless it would re-enter the state it is
/// in), or, with neither and from a named state, when that state has played through once (normalised
/// time 1; at once for a state without a clip). The first transition that fires wins.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, string? trigger = null, string? boolName = null, bool boolValue = true);

/// <summary>The states and transitions that an animator runs; shared by every animator built from it.</summary>
public sealed class AnimatorController(string defaultState, IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
{
    public string defaultState { get; } = defaultState;

    public IReadOnlyList<AnimatorState> states { get; } = states;

    public IReadOnlyList<AnimatorTransition> transitions { get; } = transitions;

    public AnimatorState? Find(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].name == name)
                return states[i];
        return null;
    }
}
