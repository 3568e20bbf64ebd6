using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Hears the input the backend reports to the engine, in the order it is reported: every report that
/// changes the pointer, every wheel turn and key press. A replay that reports the same in the same
/// order leaves the engine's input as it was.
/// </summary>
public interface IInputRecorder
{
    void Pointer(bool down, Vector2 screenPosition);

    void Wheel(float notches);

    void Key(Key key);
}
