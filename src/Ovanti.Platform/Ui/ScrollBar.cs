using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Shows where a <see cref="ScrollPanel"/> stands: a thumb (anchored at the top of this track) as
/// tall as the share of the content in view, lower as the panel scrolls down. The track hides while
/// everything fits in view. Each box's size is worked out once a frame, without its place.
/// </summary>
public sealed class ScrollBar : Behaviour
{
    public const float MinimumThumb = 48;

    public ScrollPanel? panel;
    public RectTransform? thumb;

    /// <summary>
    /// The track's box and picture and the thumb's picture, looked up until found and then kept
    /// (components are only ever added after the first, so the first of a kind stays the first).
    /// </summary>
    private RectTransform? trackBox;
    private Graphic? trackPicture;
    private RectTransform? thumbOfPicture;
    private Graphic? thumbPicture;

    protected internal override void Update()
    {
        if (panel?.content is not { } content || panel.viewport is not { } viewport || thumb is null)
            return;
        float view = viewport.Size.Y;
        float whole = content.Size.Y;
        trackBox ??= SceneObject.GetComponent<RectTransform>();
        float track = trackBox?.Size.Y ?? 0;
        bool scrolls = whole > view && view > 0;
        SetShown(scrolls);
        if (!scrolls)
            return;
        float height = MathF.Max(MinimumThumb, track * view / whole);
        float travel = track - height;
        float most = whole - view;
        float down = panel.ScrollOffset / most;
        thumb.sizeDelta = new Vector2(thumb.sizeDelta.X, height);
        thumb.anchoredPosition = new Vector2(thumb.anchoredPosition.X, -height / 2 - travel * down);
    }

    private void SetShown(bool shown)
    {
        if ((trackPicture ??= SceneObject.GetComponent<Graphic>()) is { } track)
            track.enabled = shown;
        if (!ReferenceEquals(thumbOfPicture, thumb))
        {
            thumbOfPicture = thumb;
            thumbPicture = null;
        }
        if ((thumbPicture ??= thumb?.SceneObject.GetComponent<Graphic>()) is { } t)
            t.enabled = shown;
    }
}
