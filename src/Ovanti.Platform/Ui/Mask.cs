namespace Ovanti.Platform;

/// <summary>
/// Clips what lies inside its object to the object's own box: the children are drawn only within it,
/// and the finger catches them only within it, so a card scrolled out of a panel's view can be
/// neither seen nor pressed.
/// </summary>
public sealed class Mask : Component
{
    public bool enabled = true;
}
