namespace Ovanti.Platform;

/// <summary>How a canvas is placed: over the screen, or in the world like any other object.</summary>
public enum CanvasRenderMode
{
    ScreenSpace,
    WorldSpace,
}

/// <summary>
/// The root of a tree of interface elements. Screen canvases fill the engine's screen and are drawn
/// over the world in their sorting order; world canvases are drawn with the world (with their sorting
/// order among the sprites). A canvas inside another one draws its elements at its own order.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    public int sortingOrder;
}
