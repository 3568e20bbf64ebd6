using System.Numerics;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Raylib_cs;
using Image = Ovanti.Platform.Image;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws a frame of the scene straight into the window at its own pixel size, through the frame's
/// view: black, the camera's background colour over the world's area, the world (sprites and world
/// canvases by sorting order, through the camera) clipped to that area, then the screen canvases by
/// sorting order clipped to the interface column. Whatever lies wholly outside its area is skipped,
/// so it is not rasterised either.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly SpriteAtlas atlas;
    private readonly FontLibrary fonts;
    private readonly SpritePainter painter;
    private readonly LabelRenderer labels;
    private readonly DrawOrder order = new();
    private readonly List<Graphic> graphics = [];
    private Matrix3x2 screenToTarget;
    private PixelRect area;

    public Renderer(string assetFolder, string cacheFolder)
    {
        atlas = new SpriteAtlas(Path.Combine(assetFolder, "sprites"), new SpriteDiskCache(Path.Combine(cacheFolder, "sprites")));
        fonts = new FontLibrary(Path.Combine(assetFolder, "fonts"));
        painter = new SpritePainter(atlas);
        labels = new LabelRenderer(fonts, new RaylibTextMeasurer(fonts), painter);
    }

    /// <summary>Draws the frame into the current framebuffer, of <paramref name="targetSize"/> pixels.</summary>
    public void Draw(Engine engine, Vector2 targetSize)
    {
        var view = FrameView.For(targetSize);
        var camera = engine.mainCamera;
        screenToTarget = view.ScreenToTarget;
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();
        order.Collect(engine);

        area = view.World;
        BeginClip(area);
        Raylib.ClearBackground(Draw2D.ToRaylib((camera?.backgroundColor ?? Ovanti.Platform.Color.Black).WithAlpha(1)));
        Draw2D.BeginOverBlending();
        foreach (var item in order.World)
        {
            if (item.sprite is { } sprite && camera is not null)
                DrawSprite(sprite, camera);
            else if (item.canvas is { } canvas)
                DrawCanvas(canvas, camera);
        }
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();

        area = view.Interface;
        BeginClip(area);
        Draw2D.BeginOverBlending();
        foreach (var canvas in order.Screen)
            DrawCanvas(canvas, camera);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static void BeginClip(PixelRect r) => Raylib.BeginScissorMode(r.x, r.y, r.width, r.height);

    private void DrawSprite(SpriteRenderer r, Camera camera)
    {
        var toTarget = RenderSpace.ObjectToTarget(r.sceneObject, camera, screenToTarget);
        Vector2 Corner(Vector2 f) => Vector2.Transform((f - r.pivot) * r.size, toTarget);
        var box = RenderSpace.FromPoints(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.UnitY));
        if (Draw2D.IsOnTarget(box, area))
            painter.PaintSprite(r.sprite!, box, r.color, r.flipX);
    }

    private void DrawCanvas(CanvasItem item, Camera? camera)
    {
        var canvasToTarget = RenderSpace.CanvasToTarget(item.root, camera, screenToTarget);
        DrawOrder.GraphicsOf(item.canvas, graphics);
        foreach (var g in graphics)
        {
            var rect = g.sceneObject.GetComponent<RectTransform>();
            if (rect is null)
                continue;
            var layout = rect.Layout;
            Vector2 Corner(Vector2 f) => Vector2.Transform(layout.PointAt(f), canvasToTarget);
            var box = RenderSpace.FromPoints(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.UnitY));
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

    public void Dispose()
    {
        atlas.Dispose();
        fonts.Dispose();
    }
}
