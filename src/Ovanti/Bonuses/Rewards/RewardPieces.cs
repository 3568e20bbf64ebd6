using System.Numerics;

namespace Ovanti.Bonuses.Rewards;

/// <summary>The rules of the flying reward pieces: how many pieces an award throws, and their paths.</summary>
public static class RewardPieces
{
    /// <summary>
    /// Pieces for an award, by how many seconds of cash per second it is worth: 80 from 300 s, 60
    /// from 180 s, 40 from 60 s, 20 from one second, and 100 for an award worth less than a second.
    /// The award is given in the tier of the cash per second.
    /// </summary>
    public static int MoneyPieceCount(float award, float cashPerSecond)
    {
        if (award >= 300 * cashPerSecond)
            return 80;
        if (award >= 180 * cashPerSecond)
            return 60;
        if (award >= 60 * cashPerSecond)
            return 40;
        if (award >= cashPerSecond)
            return 20;
        return 100;
    }

    /// <summary>The point at <paramref name="t"/> (clamped to 1) of the curve from start to end bent towards the control point.</summary>
    public static Vector3 CurvePoint(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        t = MathF.Min(t, 1);
        return Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, end, t), t);
    }

    /// <summary>A camera viewport point (0..1 on each axis) in the effect layer, whose origin is its centre.</summary>
    public static Vector3 ViewportToLayer(Vector3 viewport, Vector2 layerSize) =>
        new(viewport.X * layerSize.X - layerSize.X / 2, viewport.Y * layerSize.Y - layerSize.Y / 2, 0);
}
