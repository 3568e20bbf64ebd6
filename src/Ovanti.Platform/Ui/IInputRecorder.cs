using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Hears every input the backend reports to the engine, in the order it is reported, before the
/// engine takes it: what a recording of a session keeps so that a replay can report the same.
/// </summary>
public interface IInputRecorder
{
    void Pointer(bool down, Vector2 screenPosition);

    void Wheel(float notches);

    void Key(Key key);
}
