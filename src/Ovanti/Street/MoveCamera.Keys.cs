using Ovanti.Platform;

namespace Ovanti.Street;

/// <summary>
/// Lot changes from the desktop's keys and mouse wheel, under the same locks and limits as a swipe:
/// Left or A goes one lot left, Right or D one lot right, each press once. The wheel goes one lot a
/// notch, towards the player to the right and away to the left; after a wheel lot change the wheel
/// rests for <see cref="WheelRepeatSeconds"/> and what it turns meanwhile is dropped, so a
/// free-spinning wheel walks the street a lot at a time instead of skipping to its end. A wheel that
/// turns in fractions (a touchpad) adds them up to a notch.
/// </summary>
public sealed partial class MoveCamera
{
    /// <summary>The shortest time between two lot changes by the wheel.</summary>
    public const float WheelRepeatSeconds = 0.2f;

    private float wheelTurned;
    private float lastWheelLotChange = float.NegativeInfinity;

    private void KeysAndWheel()
    {
        foreach (var key in Engine.Keyboard.Pressed)
        {
            if (key is Key.Left or Key.A)
                ChangeLot(-1);
            else if (key is Key.Right or Key.D)
                ChangeLot(+1);
        }
        if (Time.Time - lastWheelLotChange < WheelRepeatSeconds)
        {
            wheelTurned = 0;
            return;
        }
        wheelTurned += Engine.Input.WheelDelta;
        if (MathF.Abs(wheelTurned) < 1)
            return;
        ChangeLot(wheelTurned > 0 ? -1 : +1);
        wheelTurned = 0;
        lastWheelLotChange = Time.Time;
    }
}
