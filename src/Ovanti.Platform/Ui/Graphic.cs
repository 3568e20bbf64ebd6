namespace Ovanti.Platform;

/// <summary>Something drawn on a canvas: it has a colour, and it may catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether the element can receive pointer events and block what lies behind it.</summary>
    public bool raycastTarget = true;

    public bool enabled = true;

    public RectTransform RectTransform => SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{SceneObject.name}' has a graphic but no rect transform.");
}
