using System.Numerics;
using Ovanti.Config;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws a frame of the scene straight into the window at its own pixel size, through the frame's
/// view: black, the camera's background colour over the world's area, the world clipped to that
/// area (at the camera's world scale, which the game keeps for the window's shape), then the interface clipped to its
/// column. Before drawing, a walk of the frame that draws
/// nothing finds the sprites it needs, so those not yet made are made together on several threads;
/// those the last start needed first are made ahead on another thread (from before the window
/// opens, see <see cref="PrepareStart"/>), and so are those of the world a view's width to either
/// side, before the camera gets there. Made before the window opens, it touches the graphics library
/// only from its first frame on.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly SpriteAtlas atlas;
    private readonly FontLibrary fonts;
    private readonly RlglTarget target = new();
    private readonly SceneDrawer drawer;
    private readonly SpritePreparation preparation;
    private readonly StartPictures start;
    private readonly SpriteDiskCache cache;
    private bool backgroundStarted;

    public Renderer(string assetFolder, string cacheFolder)
    {
        cache = new SpriteDiskCache(Path.Combine(cacheFolder, "sprites"));
        string spriteFolder = Path.Combine(assetFolder, "sprites");
        var ahead = new MadeAhead(cache);
        start = new StartPictures(spriteFolder, cache, ahead);
        atlas = new SpriteAtlas(spriteFolder, cache) { Ahead = ahead, StartPictures = start };
        fonts = new FontLibrary(Path.Combine(assetFolder, "fonts"));
        var layouts = new LabelLayouts(fonts);
        drawer = new SceneDrawer(atlas, fonts, target, layouts);
        preparation = new SpritePreparation(atlas, fonts, layouts);
    }

    /// <summary>Has the pictures the last start needed first made ahead for a target whose longer side is expected to be <paramref name="targetSide"/>.</summary>
    public void PrepareStart(float targetSide) => start.Begin(targetSide);

    /// <summary>
    /// Draws the frame into the current framebuffer, of <paramref name="targetSize"/> pixels, the
    /// interface at <paramref name="interfaceScale"/> of its fit; pictures are made for the size they are drawn at.
    /// </summary>
    public void Draw(Engine engine, Vector2 targetSize, float interfaceScale = 1)
    {
        var view = FrameView.For(targetSize, interfaceScale);
        atlas.TargetSide = Math.Max(targetSize.X, targetSize.Y) * Letterbox.Share(interfaceScale);
        start.Follow(engine.Scenes.ActiveSceneName, atlas.TargetSide);
        var camera = engine.MainCamera;
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();
        drawer.Collect(engine);
        preparation.Collect(engine);
        preparation.Prepare(camera, view);

        BeginClip(view.World);
        Raylib.ClearBackground(Draw2D.ToRaylib((camera?.backgroundColor ?? Ovanti.Platform.Color.Black).WithAlpha(1)));
        Draw2D.BeginOverBlending();
        drawer.DrawWorld(camera, view);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();

        BeginClip(view.Interface);
        Draw2D.BeginOverBlending();
        drawer.DrawInterface(camera, view);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        if (!backgroundStarted)
            StartBackgroundWork();
        else
            UploadMadeAhead();
    }

    /// <summary>Pictures made ahead that the frames after the first upload, so the frame that shows them has only to draw them.</summary>
    public const int PicturesUploadedAFrame = 2;

    /// <summary>
    /// After drawing, turns into textures a font or else a few pictures made ahead on other threads,
    /// so that the frame that first shows them (the street's, above all) does not have to.
    /// </summary>
    private void UploadMadeAhead()
    {
        if (!fonts.UploadOneReady())
            atlas.UploadMadeAhead(PicturesUploadedAFrame);
    }

    /// <summary>
    /// Once the first frame is drawn, starts on other threads what the street needs later: the fonts
    /// (the loading scene shows no text), the picture library's code, and trimming the sprite cache.
    /// Started any earlier, they would only slow the first frame down.
    /// </summary>
    private void StartBackgroundWork()
    {
        backgroundStarted = true;
        fonts.Prepare(GameFonts.All);
        SvgRasterizer.WarmUp();
        Task.Run(() => cache.Trim(DateTime.UtcNow));
    }

    private static void BeginClip(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        atlas.Dispose();
        fonts.Dispose();
        target.Dispose();
    }
}
