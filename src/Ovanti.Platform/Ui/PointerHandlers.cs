using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What an interface control is told about the finger.</summary>
public sealed class PointerEventData
{
    public Vector2 position;

    /// <summary>The object under the finger now (the topmost element that catches the pointer).</summary>
    public SceneObject? currentObject;

    /// <summary>The control that got the finger down.</summary>
    public SceneObject? pressedObject;
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>The finger lifted; sent to the control that got the down, wherever the finger is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
