using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>One thing drawn with the world: a sprite, or a world canvas, at its sorting order.</summary>
public readonly record struct WorldItem(SpriteRenderer? Sprite, CanvasItem? Canvas, int SortingOrder, int Sequence);
