namespace Ovanti.Platform;

/// <summary>How far an animator has moved one axis of an object from where code placed it.</summary>
internal struct PositionOffset(SceneObject target, AnimatedProperty axis)
{
    public readonly SceneObject target = target;
    public readonly AnimatedProperty axis = axis;
    public float value;
}
