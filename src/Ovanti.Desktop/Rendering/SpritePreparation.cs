using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// The walk of a frame that draws nothing, before it is drawn: it notes the sprites the frame shows
/// and has the atlas make the missing ones together; every <see cref="AheadEvery"/> frames it also
/// notes those of the world a view's width to either side, for the atlas to make ahead. The scene
/// must have been collected for the frame (<see cref="Collect"/>) first.
/// </summary>
public sealed class SpritePreparation
{
    /// <summary>Every this many frames, the pictures of the world a view's width to either side are made ahead.</summary>
    public const int AheadEvery = 10;

    private readonly SpriteAtlas atlas;
    private readonly SpriteRequests requests = new();
    private readonly SceneDrawer lookAhead;
    private int frames;

    /// <summary>A walk for the atlas, sharing the labels' layouts with the window's drawer.</summary>
    public SpritePreparation(SpriteAtlas atlas, IGlyphFonts fonts, LabelLayouts layouts)
    {
        this.atlas = atlas;
        lookAhead = new SceneDrawer(requests, fonts, requests, layouts);
    }

    /// <summary>Takes stock of the scene for this frame's walk.</summary>
    public void Collect(Engine engine) => lookAhead.Collect(engine);

    /// <summary>Walks the frame without drawing to learn the sprites it shows, and has the missing ones made.</summary>
    public void Prepare(Camera? camera, FrameView view)
    {
        requests.Clear();
        lookAhead.DrawWorld(camera, view);
        lookAhead.DrawInterface(camera, view);
        atlas.Prepare(requests.Requests);
        if (++frames % AheadEvery != 0)
            return;
        requests.Clear();
        var world = view.World;
        lookAhead.DrawWorld(camera, view, new PixelRect(world.X - world.Width, world.Y, world.Width * 3, world.Height));
        atlas.PrepareAhead(requests.Requests);
    }
}
