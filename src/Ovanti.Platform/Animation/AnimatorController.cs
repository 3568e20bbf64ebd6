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

/// <summary>The states and transitions that an animator runs; shared by every animator built from it.</summary>
public sealed class AnimatorController(string defaultState, IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
{
    public string DefaultState { get; } = defaultState;

    public IReadOnlyList<AnimatorState> States { get; } = states;

    public IReadOnlyList<AnimatorTransition> Transitions { get; } = transitions;

    public AnimatorState? Find(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == name)
                return States[i];
        return null;
    }
}
