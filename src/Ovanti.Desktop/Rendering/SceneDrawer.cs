using System.Numerics;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Image = Ovanti.Platform.Image;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Builds a frame's drawing into a draw target: the world (sprites and world canvases by sorting
/// order, through the camera), then the screen canvases by sorting order. Whatever lies wholly outside
/// its area is skipped, so it is not rasterised either. What lies inside a <see cref="Mask"/> is drawn
/// only within the mask's box (its upright bounds). What is drawn before the upright opaque sprites
/// that cover the bottom of the world's area from edge to edge is clipped above them (see
/// <see cref="OpaqueFloor"/>). Once the scene's lists have grown to size, a frame allocates nothing.
/// </summary>
public sealed class SceneDrawer
{
    private readonly ISpriteTextures textures;
    private readonly OpaqueFloor floor = new();
    private readonly SpritePainter painter;
    private readonly LabelRenderer labels;
    private readonly IDrawTarget target;
    private readonly DrawOrder order = new();
    private readonly List<Graphic> graphics = [];
    private Matrix3x2 screenToTarget;
    private PixelRect area;

    /// <summary>A drawer through the textures onto the target; drawers of one window share the labels' <paramref name="layouts"/>.</summary>
    public SceneDrawer(ISpriteTextures textures, IGlyphFonts fonts, IDrawTarget target, LabelLayouts? layouts = null)
    {
        this.target = target;
        this.textures = textures;
        painter = new SpritePainter(textures, target);
        labels = new LabelRenderer(fonts, layouts ?? new LabelLayouts(fonts), painter, target);
    }

    /// <summary>Takes stock of what the frame draws; call before <see cref="DrawWorld(Camera?, FrameView)"/> and <see cref="DrawInterface"/>.</summary>
    public void Collect(Engine engine) => order.Collect(engine);

    public void DrawWorld(Camera? camera, FrameView view) => DrawWorld(camera, view, view.World);

    /// <summary>The world as far as <paramref name="within"/> reaches, which may lie beyond the target.</summary>
    public void DrawWorld(Camera? camera, FrameView view, PixelRect within)
    {
        screenToTarget = view.ScreenToTarget;
        area = within;
        var world = order.World;
        var (floorTop, firstCover) = FindFloor(world, camera, within);
        var above = within with { Height = Math.Clamp((int)MathF.Ceiling(floorTop) + 1 - within.Y, 0, within.Height) };
        if (firstCover > 0 && above.Height < within.Height)
        {
            area = above;
            target.Clip(area);
        }
        for (int i = 0; i < world.Count; i++)
        {
            if (i == firstCover && area != within)
            {
                area = within;
                target.Clip(area);
            }
            var item = world[i];
            if (item.Sprite is { } sprite && camera is not null)
                DrawSprite(sprite, camera);
            else if (item.Canvas is { } canvas)
                DrawCanvas(canvas, camera);
        }
    }

    /// <summary>The line from which the frame's upright opaque sprites cover the area to its bottom, and the first of them in order.</summary>
    private (float Top, int First) FindFloor(List<WorldItem> world, Camera? camera, PixelRect within)
    {
        floor.Clear();
        if (camera is null)
            return (within.Y + within.Height, int.MaxValue);
        for (int i = 0; i < world.Count; i++)
        {
            if (world[i].Sprite is not { sprite: { } sprite } r || Draw2D.ToRaylib(r.color).A != 255 || !textures.IsOpaque(sprite))
                continue;
            var box = SpriteBox(r, camera);
            if (box.M12 == 0 && box.M21 == 0)
                floor.Add(i, Vector2.Transform(Vector2.Zero, box), Vector2.Transform(Vector2.One, box));
        }
        return floor.Find(within);
    }

    public void DrawInterface(Camera? camera, FrameView view)
    {
        screenToTarget = view.ScreenToTarget;
        area = view.Interface;
        wholeWindow = view.World;
        var screen = order.Screen;
        for (int i = 0; i < screen.Count; i++)
            DrawCanvas(screen[i], camera);
    }

    private void DrawSprite(SpriteRenderer r, Camera camera)
    {
        var box = SpriteBox(r, camera);
        if (Draw2D.IsOnTarget(box, area))
            painter.PaintSprite(r.sprite!, box, r.color, r.flipX);
    }

    /// <summary>The map from the unit square (0,0 bottom left) to the target pixels the sprite covers.</summary>
    private Matrix3x2 SpriteBox(SpriteRenderer r, Camera camera)
    {
        var toTarget = RenderSpace.ObjectToTarget(r.SceneObject, camera, screenToTarget);
        return RenderSpace.FromPoints(
            SpriteCorner(r, Vector2.Zero, toTarget), SpriteCorner(r, Vector2.UnitX, toTarget), SpriteCorner(r, Vector2.UnitY, toTarget));
    }

    private static Vector2 SpriteCorner(SpriteRenderer r, Vector2 fraction, Matrix3x2 toTarget) =>
        Vector2.Transform((fraction - r.pivot) * r.size, toTarget);

    private void DrawCanvas(CanvasItem item, Camera? camera)
    {
        var canvasToTarget = RenderSpace.CanvasToTarget(item.Root, camera, screenToTarget);
        DrawOrder.GraphicsOf(item.Canvas, graphics);
        var canvasArea = area;
        Mask? clipping = null;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var rect = g.SceneObject.GetComponent<RectTransform>();
            if (rect is null)
                continue;
            var mask = MaskAbove(g.SceneObject);
            if (mask != clipping)
            {
                clipping = mask;
                area = mask is null ? canvasArea : Intersect(canvasArea, MaskArea(mask, canvasToTarget));
                target.Clip(area);
            }
            var layout = rect.Layout;
            var box = RenderSpace.FromPoints(
                Vector2.Transform(layout.PointAt(Vector2.Zero), canvasToTarget),
                Vector2.Transform(layout.PointAt(Vector2.UnitX), canvasToTarget),
                Vector2.Transform(layout.PointAt(Vector2.UnitY), canvasToTarget));
            switch (g)
            {
                case Image { sprite: null } shade when item.Root.renderMode == CanvasRenderMode.ScreenSpace
                    && item.Root.GetComponent<RectTransform>() is { } root && layout.CoversWhole(root.Layout):
                    PaintAcrossWindow(shade, layout);
                    break;
                case Image image when Draw2D.IsOnTarget(box, area):
                    painter.PaintImage(image, box, layout);
                    break;
                case Label label:
                    labels.Draw(label, layout, canvasToTarget, area);
                    break;
            }
        }
        if (clipping is not null)
        {
            area = canvasArea;
            target.Clip(area);
        }
    }

    /// <summary>The window's pixels at the canvas's height: what a plain shade over the whole canvas darkens.</summary>
    private PixelRect wholeWindow;

    /// <summary>
    /// A plain shade over the whole screen canvas (a menu's or a pop-up's dimming) darkens the whole
    /// window, the world beside the column included.
    /// </summary>
    private void PaintAcrossWindow(Image shade, RectLayout layout)
    {
        var inside = area;
        area = wholeWindow;
        target.Clip(area);
        var box = RenderSpace.FromPoints(new Vector2(area.X, area.Y + area.Height), new Vector2(area.X + area.Width, area.Y + area.Height), new Vector2(area.X, area.Y));
        painter.PaintImage(shade, box, layout);
        area = inside;
        target.Clip(area);
    }

    /// <summary>The nearest enabled mask on an object above this one.</summary>
    private static Mask? MaskAbove(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Mask>() is { enabled: true } m && p.GetComponent<RectTransform>() is not null)
                return m;
        return null;
    }

    /// <summary>The upright bounds, in target pixels, of a mask's box.</summary>
    private static PixelRect MaskArea(Mask mask, Matrix3x2 canvasToTarget)
    {
        var layout = mask.SceneObject.GetComponent<RectTransform>()!.Layout;
        var a = Vector2.Transform(layout.PointAt(Vector2.Zero), canvasToTarget);
        var b = Vector2.Transform(layout.PointAt(Vector2.One), canvasToTarget);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new PixelRect((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        int right = Math.Max(left, Math.Min(a.X + a.Width, b.X + b.Width));
        int bottom = Math.Max(top, Math.Min(a.Y + a.Height, b.Y + b.Height));
        return new PixelRect(left, top, right - left, bottom - top);
    }
}
