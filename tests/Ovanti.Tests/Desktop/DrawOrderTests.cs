/*
 * Checks which sprites and canvases DrawOrder picks from a scene and in what order. Each test
 * builds a small hierarchy with SceneFixture, calls Collect on its engine and then reads the World
 * and Screen lists. The graphics inside a single canvas are fetched separately, through the static
 * GraphicsOf.
 */
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class DrawOrderTests
{
    /// <summary>
    /// An entry holds either a sprite or a canvas, so the canvas is read only when the sprite is
    /// null.
    /// </summary>
    private static string[] WorldNames(DrawOrder order) =>
        order.World.Select(i => i.Sprite?.SceneObject.name ?? i.Canvas!.Value.Canvas.SceneObject.name).ToArray();

    [Fact]
    public void The_world_is_drawn_by_sorting_order_then_hierarchy_order()
    {
        var scene = new SceneFixture();
        var street = scene.Engine.CreateObject("Street");
        scene.Sprite("store-b", 0, street);
        scene.Sprite("sky", -100);
        scene.Canvas("bar", CanvasRenderMode.WorldSpace, 5, street);
        scene.Sprite("store-a", 0, street);
        scene.Sprite("lamp", 20);
        scene.Sprite("cloud", -90);
        var order = new DrawOrder();
        order.Collect(scene.Engine);
        // Both stores have order 0, so their place under the street decides: store-b was added
        // first. The bar at 5 comes between them and the lamp at 20, although it is a canvas.
        Assert.Equal(["sky", "cloud", "store-b", "store-a", "bar", "lamp"], WorldNames(order));
    }

    [Fact]
    public void Hidden_disabled_and_empty_things_are_left_out()
    {
        var scene = new SceneFixture();
        var hidden = scene.Engine.CreateObject("Hidden");
        scene.Sprite("under-hidden", 0, hidden);
        // Deactivating the parent must hide its children, the sprite as well as the canvas added
        // below.
        hidden.SetActive(false);
        scene.Sprite("disabled", 0).enabled = false;
        scene.Sprite("no-sprite", 0).sprite = null;
        scene.Canvas("hidden-canvas", CanvasRenderMode.ScreenSpace, 0, hidden);
        scene.Sprite("shown", 0);
        var order = new DrawOrder();
        order.Collect(scene.Engine);
        Assert.Equal(["shown"], WorldNames(order));
        Assert.Empty(order.Screen);
    }

    [Fact]
    public void Screen_canvases_go_by_order_and_a_nested_canvas_is_drawn_on_its_own()
    {
        var scene = new SceneFixture();
        var game = scene.Canvas("game", CanvasRenderMode.ScreenSpace, 10);
        var popUp = scene.Canvas("pop-up", CanvasRenderMode.ScreenSpace, 40, game.SceneObject);
        var under = scene.Canvas("under", CanvasRenderMode.ScreenSpace, -5);
        var order = new DrawOrder();
        order.Collect(scene.Engine);
        Assert.Equal([under, game, popUp], order.Screen.Select(i => i.Canvas));
        // The pop-up comes last with order 40, and its root is the outer canvas it is nested in.
        Assert.Equal(game, order.Screen[2].Root);

        var panel = scene.Image("panel", game.SceneObject);
        var popUpImage = scene.Image("pop-up image", popUp.SceneObject);
        var label = panel.SceneObject.AddComponent<Label>();
        var icon = scene.Image("icon", panel.SceneObject);
        scene.Image("off", game.SceneObject).enabled = false;
        var graphics = new List<Graphic>();
        DrawOrder.GraphicsOf(game, graphics);
        // A parent precedes its child, and two graphics on one object keep the order in which they
        // were added. The disabled image and the nested canvas's image are absent.
        Assert.Equal([panel, label, icon], graphics);
        // The list still holds the three graphics from before, so this also shows that GraphicsOf
        // replaces its contents.
        DrawOrder.GraphicsOf(popUp, graphics);
        Assert.Equal([popUpImage], graphics);
    }

    [Fact]
    public void A_canvas_inside_a_world_canvas_stays_in_the_world()
    {
        var scene = new SceneFixture();
        var sign = scene.Canvas("sign", CanvasRenderMode.WorldSpace, 5);
        scene.Canvas("price", CanvasRenderMode.ScreenSpace, 6, sign.SceneObject);
        var order = new DrawOrder();
        order.Collect(scene.Engine);
        Assert.Equal(["sign", "price"], WorldNames(order));
        // The inner canvas asks for screen space, but its outermost canvas decides, and that is
        // the sign for both.
        Assert.All(order.World, i => Assert.Equal(sign, i.Canvas!.Value.Root));
    }
}
