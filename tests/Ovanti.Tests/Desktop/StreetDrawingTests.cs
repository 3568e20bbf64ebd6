/*
 * Checks that the scene drawer clips what lies behind the road and lifts the clip for the road
 * itself. A headless game supplies a real street, and EventTarget records draws and clips instead
 * of rendering them. NamedTextures gives each sprite name its own texture number, which
 * EventTarget turns back into a name, so the test can search the record by sprite.
 */
using System.Numerics;
using Ovanti.Desktop.Rendering;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class StreetDrawingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void What_lies_behind_the_road_is_clipped_above_it_and_the_road_and_all_after_it_are_drawn_whole(int width, int height)
    {
        using var game = new HeadlessHost();
        game.StepUntilStreetReady();
        var target = new EventTarget();
        var drawer = new SceneDrawer(new NamedTextures(), new NoFonts(), target);
        var view = FrameView.For(new Vector2(width, height));
        // Collect gathers what the engine shows now, so the street must be ready before it and
        // DrawWorld has to follow it.
        drawer.Collect(game.Engine);
        drawer.DrawWorld(game.Engine.MainCamera, view);

        int sky = target.events.IndexOf("draw sky");
        int road = target.events.FindIndex(e => e is "draw street" or "draw street-verge");
        Assert.True(sky >= 0 && road > sky, string.Join(", ", target.events));
        // The n-th "clip" event belongs to clips[n - 1], so counting the clip events before a draw
        // finds the area in force at that moment.
        var clipsBeforeSky = target.clips.Take(target.events.Take(sky).Count(e => e == "clip")).ToList();
        Assert.NotEmpty(clipsBeforeSky);
        var skyClip = clipsBeforeSky[^1];
        Assert.True(skyClip.Height < view.World.Height, $"sky clipped to {skyClip}, world {view.World}");
        // The top edge stays in place while the height shrinks, so it is the lower part of the sky
        // that is cut away.
        Assert.Equal(view.World.Y, skyClip.Y);
        Assert.Equal(view.World, target.clips[target.events.Take(road).Count(e => e == "clip") - 1]);
    }

    /// <summary>Each sprite's texture is numbered by its name; the sky's and the road's are opaque, as the game's are.</summary>
    private sealed class NamedTextures : ISpriteTextures
    {
        /// <summary>
        /// Static, so that EventTarget can look names up without holding the texture source; a name
        /// keeps its index once added.
        /// </summary>
        public static readonly List<string> Names = [];

        public SpriteTexture? Get(Sprite sprite, float drawnSide)
        {
            int id = Names.IndexOf(sprite.Name);
            if (id < 0)
            {
                Names.Add(sprite.Name);
                id = Names.Count - 1;
            }
            // Numbers start at 10 to stay clear of the white texture, which is 1.
            return new SpriteTexture((uint)id + 10, 64, 64, IsOpaque(sprite));
        }

        public bool IsOpaque(Sprite sprite) => sprite.Name is "sky" or "street" or "street-verge";
    }

    private sealed class NoFonts : IGlyphFonts
    {
        /// <summary>
        /// A single '?' glyph is enough here, since the test never looks at text.
        /// </summary>
        public GlyphFont Get(Ovanti.Platform.Font? font) => new([new GlyphMetrics('?', 0, 0, 8, 8, 0, 0, 8)], 16, 0, 1f, 0, new Vector2(16, 16));
    }

    private sealed class EventTarget : IDrawTarget
    {
        public readonly List<string> events = [];
        public readonly List<PixelRect> clips = [];

        public uint WhiteTexture => 1;

        public void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU) => Drawn(texture);

        public void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU) => Drawn(texture);

        public void Quad(uint texture, in TexturedQuad quad, Raylib_cs.Color color) => Drawn(texture);

        public void OutlineQuad(uint field, in TexturedQuad quad, Raylib_cs.Color color, OutlineEdge edge) => Drawn(field);

        /// <summary>
        /// The different draw calls all end here, so the record doesn't depend on which of them the
        /// drawer picks for a sprite. The check against 10 must come first, because the unsigned
        /// subtraction would wrap round for smaller numbers.
        /// </summary>
        private void Drawn(uint texture) =>
            events.Add(texture >= 10 && texture - 10 < NamedTextures.Names.Count ? "draw " + NamedTextures.Names[(int)texture - 10] : "draw other");

        public void Clip(PixelRect area)
        {
            // Both lists grow together; the test relies on that to match events with areas.
            events.Add("clip");
            clips.Add(area);
        }
    }
}
