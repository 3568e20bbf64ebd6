using System.Numerics;
using Ovanti.Config;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Raylib_cs;
using Image = Ovanti.Platform.Image;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws a frame of the scene into a 1080 × 1920 render texture: the camera's background colour, the
/// world (sprites and world canvases by sorting order, through the camera), then the screen canvases
/// by sorting order. Whatever lies wholly outside the target is skipped, so it is not rasterised either.
/// What lies inside a <see cref="Mask"/> is clipped to the mask's box.
/// </summary>
public sealed class Renderer : IDisposable
{
    private static readonly Vector2 TargetSize = GameScreen.Size;

    private readonly SpriteAtlas atlas;
    private readonly FontLibrary fonts;
    private readonly SpritePainter painter;
    private readonly LabelRenderer labels;
    private readonly DrawOrder order = new();
    private readonly List<Graphic> graphics = [];

    public Renderer(string assetFolder, string cacheFolder)
    {
        atlas = new SpriteAtlas(Path.Combine(assetFolder, "sprites"), new SpriteDiskCache(Path.Combine(cacheFolder, "sprites")));
        fonts = new FontLibrary(Path.Combine(assetFolder, "fonts"));
        painter = new SpritePainter(atlas);
        labels = new LabelRenderer(fonts, new RaylibTextMeasurer(fonts), painter);
        Target = Raylib.LoadRenderTexture((int)TargetSize.X, (int)TargetSize.Y);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The finished frame, upside down as render textures are stored.</summary>
    public RenderTexture2D Target { get; }

    public void Draw(Engine engine)
    {
        var camera = engine.MainCamera;
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(Draw2D.ToRaylib((camera?.backgroundColor ?? Ovanti.Platform.Color.Black).WithAlpha(1)));
        Rlgl.DisableBackfaceCulling();
        Draw2D.BeginOverBlending();
        order.Collect(engine);
        foreach (var item in order.World)
        {
            if (item.Sprite is { } sprite && camera is not null)
                DrawSprite(sprite, camera);
            else if (item.Canvas is { } canvas)
                DrawCanvas(canvas, camera);
        }
        foreach (var canvas in order.Screen)
            DrawCanvas(canvas, camera);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void DrawSprite(SpriteRenderer r, Camera camera)
    {
        var toTarget = RenderSpace.ObjectToTarget(r.SceneObject, camera);
        Vector2 Corner(Vector2 f) => Vector2.Transform((f - r.pivot) * r.size, toTarget);
        var box = RenderSpace.FromPoints(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.UnitY));
        if (Draw2D.IsOnTarget(box, TargetSize))
            painter.PaintSprite(r.sprite!, box, r.color, r.flipX);
    }

    private void DrawCanvas(CanvasItem item, Camera? camera)
    {
        var canvasToTarget = RenderSpace.CanvasToTarget(item.Root, camera);
        DrawOrder.GraphicsOf(item.Canvas, graphics);
        Mask? clipping = null;
        foreach (var g in graphics)
        {
            var rect = g.SceneObject.GetComponent<RectTransform>();
            if (rect is null)
                continue;
            var mask = MaskAbove(g.SceneObject);
            if (mask != clipping)
            {
                if (clipping is not null)
                    Raylib.EndScissorMode();
                clipping = mask;
                if (mask is not null)
                    BeginClip(mask, canvasToTarget);
            }
            var layout = rect.Layout;
            Vector2 Corner(Vector2 f) => Vector2.Transform(layout.PointAt(f), canvasToTarget);
            var box = RenderSpace.FromPoints(Corner(Vector2.Zero), Corner(Vector2.UnitX), Corner(Vector2.UnitY));
            switch (g)
            {
                case Image image when Draw2D.IsOnTarget(box, TargetSize):
                    painter.PaintImage(image, box, layout);
                    break;
                case Label label:
                    labels.Draw(label, layout, canvasToTarget);
                    break;
            }
        }
        if (clipping is not null)
            Raylib.EndScissorMode();
    }

    /// <summary>The nearest enabled mask on an object above this one.</summary>
    private static Mask? MaskAbove(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Mask>() is { enabled: true } m && p.GetComponent<RectTransform>() is not null)
                return m;
        return null;
    }

    /// <summary>Clips drawing to the target pixels the mask's box covers (its upright bounds).</summary>
    private static void BeginClip(Mask mask, Matrix3x2 canvasToTarget)
    {
        var layout = mask.SceneObject.GetComponent<RectTransform>()!.Layout;
        var a = Vector2.Transform(layout.PointAt(Vector2.Zero), canvasToTarget);
        var b = Vector2.Transform(layout.PointAt(Vector2.One), canvasToTarget);
        var min = Vector2.Clamp(Vector2.Min(a, b), Vector2.Zero, TargetSize);
        var max = Vector2.Clamp(Vector2.Max(a, b), Vector2.Zero, TargetSize);
        Raylib.BeginScissorMode((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y),
            (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(Target);
        atlas.Dispose();
        fonts.Dispose();
    }
}
