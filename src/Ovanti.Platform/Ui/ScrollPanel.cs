using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// A vertically scrolling panel: its <see cref="content"/> (anchored at the top of the
/// <see cref="viewport"/>, pivot at its top) slides up and down under the viewport, which usually
/// carries a <see cref="Mask"/>. The finger drags it (a press becomes the panel's drag once it has
/// moved far enough, so the card under it is not pressed), a flick glides on and slows down, and the
/// mouse wheel turns it by <see cref="wheelStep"/> a notch. The content never leaves the range from its
/// top at the viewport's top to its bottom at the viewport's bottom.
/// </summary>
public sealed class ScrollPanel : Behaviour, IDragHandler, IScrollHandler
{
    /// <summary>Below this speed (canvas units a second) a glide stops.</summary>
    public const float RestSpeed = 4f;

    public RectTransform? content;
    public RectTransform? viewport;

    /// <summary>Canvas units scrolled per notch of the mouse wheel.</summary>
    public float wheelStep = 160f;

    /// <summary>The part of its speed a glide keeps after one second.</summary>
    public float decelerationRate = 0.05f;

    private bool dragging;
    private float velocity;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float ScrollOffset => content?.anchoredPosition.Y ?? 0;

    /// <summary>The furthest the content can scroll: its height beyond the viewport's.</summary>
    public float MaxOffset
    {
        get
        {
            if (content is null || viewport is null)
                return 0;
            return MathF.Max(0, content.Size.Y - viewport.Size.Y);
        }
    }

    /// <summary>Puts the content at an offset from its top (clamped) and stops any glide.</summary>
    public void ScrollTo(float offset)
    {
        velocity = 0;
        SetOffset(offset);
    }

    private void SetOffset(float offset)
    {
        if (content is null)
            return;
        float clamped = Math.Clamp(offset, 0, MaxOffset);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, clamped);
        if (clamped != offset)
            velocity = 0;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEventData eventData)
    {
        SetOffset(ScrollOffset + eventData.delta.Y);
        float dt = Time.DeltaTime;
        if (dt > 0)
            velocity = eventData.delta.Y / dt;
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData) => ScrollTo(ScrollOffset - eventData.scrollDelta.Y * wheelStep);

    protected internal override void Update()
    {
        if (dragging || velocity == 0)
            return;
        float dt = Time.DeltaTime;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(velocity) < RestSpeed)
            velocity = 0;
        SetOffset(ScrollOffset + velocity * dt);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = 0;
    }
}
