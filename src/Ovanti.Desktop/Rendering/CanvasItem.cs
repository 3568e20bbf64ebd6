using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>A canvas to draw, with the top canvas above it whose space its elements' boxes are in.</summary>
public readonly record struct CanvasItem(Canvas Canvas, Canvas Root);
