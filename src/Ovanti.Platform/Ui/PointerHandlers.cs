using System.Numerics;

namespace Ovanti.Platform;

/// <summary>What an interface control is told about the finger.</summary>
public sealed class PointerEventData
{
    public Vector2 position;

    /// <summary>How far the finger moved since the last event of this press (screen units).</summary>
    public Vector2 delta;

    /// <summary>Where the finger went down.</summary>
    public Vector2 pressPosition;

    /// <summary>The object under the finger now (the topmost element that catches the pointer).</summary>
    public SceneObject? currentObject;

    /// <summary>The control that got the finger down.</summary>
    public SceneObject? pressedObject;

    /// <summary>True once the press has become a drag: the controls under the finger were told it left them.</summary>
    public bool dragging;

    /// <summary>The mouse wheel's turn this frame (positive y: away from the player, towards the top).</summary>
    public Vector2 scrollDelta;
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

/// <summary>
/// A control that can be dragged (a scrolling panel). A press that starts on it or on anything inside
/// it becomes its drag once the finger has moved far enough.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData eventData);

    void OnDrag(PointerEventData eventData);

    void OnEndDrag(PointerEventData eventData);
}

/// <summary>A control that the mouse wheel turns while the pointer is over it or over anything inside it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
