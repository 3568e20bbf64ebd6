using System.Numerics;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Image = Ovanti.Platform.Image;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Builds a frame's drawing into a draw target: the world (sprites and world canvases by sorting
/// order, through the camera), then the screen canvases by sorting order. Whatever lies wholly outside
/// its area is skipped, so it is not rasterised either. Once the scene's lists have grown to size, a
/// frame allocates nothing.
/// </summary>
public sealed class SceneDrawer
{
    private readonly SpritePainter painter;
    private readonly LabelRenderer labels;
    private readonly DrawOrder order = new();
    private readonly List<Graphic> graphics = [];
    private Matrix3x2 screenToTarget;
    private PixelRect area;

    public SceneDrawer(ISpriteTextures textures, IGlyphFonts fonts, IDrawTarget target)
    {
        painter = new SpritePainter(textures, target);
        labels = new LabelRenderer(fonts, new GlyphMeasurer(fonts), painter, target);
    }

    /// <summary>Takes stock of what the frame draws; call before <see cref="DrawWorld"/> and <see cref="DrawInterface"/>.</summary>
    public void Collect(Engine engine) => order.Collect(engine);

    public void DrawWorld(Camera? camera, FrameView view)
    {
        screenToTarget = view.ScreenToTarget;
        area = view.World;
        var world = order.World;
        for (int i = 0; i < world.Count; i++)
        {
            var item = world[i];
            if (item.Sprite is { } sprite && camera is not null)
                DrawSprite(sprite, camera);
            else if (item.Canvas is { } canvas)
                DrawCanvas(canvas, camera);
        }
    }

    public void DrawInterface(Camera? camera, FrameView view)
    {
        screenToTarget = view.ScreenToTarget;
        area = view.Interface;
        var screen = order.Screen;
        for (int i = 0; i < screen.Count; i++)
            DrawCanvas(screen[i], camera);
    }

    private void DrawSprite(SpriteRenderer r, Camera camera)
    {
        var toTarget = RenderSpace.ObjectToTarget(r.SceneObject, camera, screenToTarget);
        var box = RenderSpace.FromPoints(
            SpriteCorner(r, Vector2.Zero, toTarget), SpriteCorner(r, Vector2.UnitX, toTarget), SpriteCorner(r, Vector2.UnitY, toTarget));
        if (Draw2D.IsOnTarget(box, area))
            painter.PaintSprite(r.sprite!, box, r.color, r.flipX);
    }

    private static Vector2 SpriteCorner(SpriteRenderer r, Vector2 fraction, Matrix3x2 toTarget) =>
        Vector2.Transform((fraction - r.pivot) * r.size, toTarget);

    private void DrawCanvas(CanvasItem item, Camera? camera)
    {
        var canvasToTarget = RenderSpace.CanvasToTarget(item.Root, camera, screenToTarget);
        DrawOrder.GraphicsOf(item.Canvas, graphics);
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            var rect = g.SceneObject.GetComponent<RectTransform>();
            if (rect is null)
                continue;
            var layout = rect.Layout;
            var box = RenderSpace.FromPoints(
                Vector2.Transform(layout.PointAt(Vector2.Zero), canvasToTarget),
                Vector2.Transform(layout.PointAt(Vector2.UnitX), canvasToTarget),
                Vector2.Transform(layout.PointAt(Vector2.UnitY), canvasToTarget));
            switch (g)
            {
                case Image image when Draw2D.IsOnTarget(box, area):
                    painter.PaintImage(image, box, layout);
                    break;
                case Label label:
                    labels.Draw(label, layout, canvasToTarget, area);
                    break;
            }
        }
    }
}
