using System.Numerics;

namespace Ovanti.Config;

/// <summary>The game's portrait screen, in canvas units; the desktop letterboxes it into the window.</summary>
public static class GameScreen
{
    public static readonly Vector2 Size = new(1080, 1920);
}
