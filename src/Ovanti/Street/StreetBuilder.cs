using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Construction;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Street;

/// <summary>Builds the street: sky, skyline, road, the eleven lots with their stores and signs, and the foreground.</summary>
internal static class StreetBuilder
{
    /// <summary>Sprite names of the store fronts, by store number.</summary>
    public static readonly string[] StoreSprites =
    [
        "store-00-newspaper-stand", "store-01-donut-shop", "store-02-restaurant", "store-03-grocery",
        "store-04-retail-clothing", "store-05-furniture-store", "store-06-electronics-store", "store-07-orthodontist",
        "store-08-jewelry-store", "store-09-law-firm", "store-10-bank",
    ];

    public const int SkyOrder = -100;
    public const int SkylineOrder = -90;
    public const int StreetOrder = -80;
    public const int StoreOrder = 0;
    public const int StoreCanvasOrder = 5;
    public const int ForegroundOrder = 20;

    /// <summary>
    /// How far right of its half-lot mark a bush stands. Bushes stand at every other mark (one a lot):
    /// there the drift of the layer puts each store's bush beside its front, clear of its door and
    /// windows (only the widest front, the bank's, meets a bush at its corner). A bush at every mark
    /// stood in front of the middle stores' doors and windows.
    /// </summary>
    public const float BushOffset = 3.3f;

    /// <summary>
    /// How far right of its half-lot mark a bench stands: clear of the bush before it, and far
    /// enough that at a new game's first lot the bench lies wholly outside a portrait view (whose
    /// edge is 4.22 units from the centre) instead of being cut in half by it.
    /// </summary>
    public const float BenchOffset = 6.1f;

    public static readonly Vector2 BushSize = new(2.5f, 1.25f);

    /// <summary>
    /// How far from its half-lot mark a hydrant stands: clear of the bench that ends just before its
    /// mark and of the bush after it.
    /// </summary>
    public const float HydrantOffset = -1.4f;

    /// <summary>
    /// Each lot's lamp post stands this far from the lot's centre, just clear of the widest front and
    /// of the sale board, at the edge of a portrait view.
    /// </summary>
    public const float LampPostOffset = -3.9f;

    public static Camera BuildCamera(Engine engine)
    {
        var o = engine.CreateObject("Main Camera");
        o.tag = "MainCamera";
        o.localPosition = new Vector3(0, 0, StreetLayout.CameraZ);
        var camera = o.AddComponent<Camera>();
        camera.backgroundColor = GameColors.UpperSky;
        return camera;
    }

    /// <summary>The sky that follows the camera, with its drifting cloud groups.</summary>
    public static MoveCamera BuildSky(Engine engine, Camera camera)
    {
        var sky = Sprite(engine, "Sky", null, "sky", Vector2.Zero, StreetLayout.SkySize, SkyOrder, StreetLayout.SkyPivot);
        var skyObjects = engine.CreateObject("Sky Objects", sky);
        var groups = new SceneObject[3];
        for (int g = 0; g < groups.Length; g++)
        {
            var group = engine.CreateObject("Cloud Group " + g, skyObjects);
            group.localPosition = new Vector3(-8 + g * 9, 0, 0);
            Sprite(engine, "Cloud", group, "cloud-" + (g + 1), new Vector2(0, 5.2f - g * 0.7f), new Vector2(3.2f, 1.5f), SkyOrder + 1);
            Sprite(engine, "Cloud", group, "cloud-" + (3 - g), new Vector2(4.5f, 3.6f + g * 0.5f), new Vector2(2.5f, 1.2f), SkyOrder + 1);
            groups[g] = group;
        }
        var mover = camera.SceneObject.AddComponent<MoveCamera>();
        mover.thisCamera = camera;
        mover.skyTransform = sky;
        mover.skyObjectsTransform = skyObjects;
        mover.cloudGroupsTransform = groups;
        return mover;
    }

    /// <summary>What stands still along the street: the skyline, the road with the verge below it and each lot's lamp post.</summary>
    public static void BuildBackdrop(Engine engine)
    {
        var backdrop = engine.CreateObject("Backdrop");
        for (int lot = -2; lot <= StoreBalance.StoreCount; lot++)
        {
            float x = StreetLayout.LotX(lot);
            Sprite(engine, "Skyline", backdrop, "skyline", new Vector2(x, -0.2f), new Vector2(StreetLayout.LotSpacing, 7), SkylineOrder);
            Sprite(engine, "Street", backdrop, "street", new Vector2(x, StreetLayout.StreetY), new Vector2(StreetLayout.LotSpacing, StreetLayout.StreetHeight), StreetOrder);
            Sprite(engine, "Verge", backdrop, "street-verge", new Vector2(x, StreetLayout.VergeY), new Vector2(StreetLayout.LotSpacing, StreetLayout.VergeHeight), StreetOrder);
            Sprite(engine, "Lamp Post", backdrop, "lamp-post", new Vector2(x + LampPostOffset, StreetLayout.GroundY - 0.35f), new Vector2(1.25f, 7f), ForegroundOrder, new Vector2(0.5f, 0));
        }
    }

    /// <summary>The sparkles over the bank, hidden until the bank is owned and in view; drawn under the bank's bar, so its label stays readable.</summary>
    public static SceneObject BuildBankSparkle(Engine engine, SceneObject street)
    {
        var sparkle = engine.CreateObject("Bank Sparkle", street);
        sparkle.localPosition = new Vector3(StreetLayout.LotX(Game.BankStore), StreetLayout.GroundY, 0);
        Vector2[] spots = [new(-2.6f, 5.9f), new(2.4f, 6.3f), new(-1.2f, 3.4f), new(2.9f, 2.6f), new(0.3f, 6.9f)];
        for (int i = 0; i < spots.Length; i++)
        {
            var star = Sprite(engine, "Twinkle", sparkle, "sparkle", spots[i], new Vector2(0.75f, 0.75f), StoreCanvasOrder - 1);
            var animator = star.AddComponent<Animator>();
            animator.controller = StoreAnimations.Twinkling;
            animator.Play("Twinkle", -1, i / (float)spots.Length);
        }
        sparkle.SetActive(false);
        return sparkle;
    }

    /// <summary>A lot: its FOR SALE sign and the store that takes the sign's place once bought.</summary>
    public static (Building store, SignScript sign) BuildLot(Engine engine, SceneObject street, int s)
    {
        var lot = engine.CreateObject("Lot " + s, street);
        lot.localPosition = new Vector3(StreetLayout.LotX(s), StreetLayout.GroundY, 0);
        var sign = ConstructionBuilder.BuildSign(engine, lot, s);
        var store = BuildStore(engine, lot, s);
        sign.signLinkedBuilding = store;
        return (store, sign);
    }

    private static Building BuildStore(Engine engine, SceneObject lot, int s)
    {
        float size = StreetLayout.StoreSpriteSize;
        var store = Sprite(engine, "Store", lot, StoreSprites[s], Vector2.Zero, new Vector2(size, size), StoreOrder, new Vector2(0.5f, 0));
        store.tag = Game.StoreTag;
        store.SetActive(false);
        var collider = store.AddComponent<PolygonCollider2D>();
        float halfWidth = StreetLayout.HalfWidth(s);
        float roof = StreetLayout.RoofHeight(s);
        collider.points = [new(-halfWidth, 0), new(halfWidth, 0), new(halfWidth, roof), new(-halfWidth, roof)];
        var animator = store.AddComponent<Animator>();
        animator.controller = StoreAnimations.Store;
        var building = store.AddComponent<Building>();
        building.storeNumber = s;
        building.polygonCollider2d = collider;
        building.thisBuildingAnimator = animator;

        var interior = s > 0
            ? Sprite(engine, "Interior", store, $"store-{s:00}-interior", Vector2.Zero, new Vector2(size, size), StoreOrder + 1, new Vector2(0.5f, 0))
            : engine.CreateObject("Interior", store);
        interior.SetActive(false);
        building.myInterior = interior;

        var bar = WorldCanvas(engine, "Store Canvas", store, new Vector2(0, roof + 0.55f), new Vector2(480, 64), StoreCanvasOrder);
        var track = Image(engine, "Bar Track", bar, "bar-track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 64));
        track.raycastTarget = false;
        var fill = Image(engine, "loadingFill", bar, "bar-fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 64));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        building.loadingFill = fill;
        building.awardAmountText = Label(engine, "awardAmountText", bar, new Vector2(0, 2), new Vector2(460, 64), GameFonts.NumberOutlined, 44, GameColors.CounterText);

        var star = Image(engine, "Manager Star", bar, "manager-badge", new Vector2(0.5f, 0.5f), new Vector2(-290, 10), new Vector2(128, 128));
        star.raycastTarget = false;
        star.SceneObject.SetActive(false);
        building.myManagerStar = star.SceneObject;

        if (s > 0)
        {
            var timer = Label(engine, "timerText", bar, new Vector2(0, 70), new Vector2(300, 64), GameFonts.NumberOutlined, 44, GameColors.TimerText);
            timer.SceneObject.SetActive(false);
            building.timerText = timer;
        }
        return building;
    }

    /// <summary>
    /// The props in front of the stores, moving with the camera at a slightly smaller rate. They
    /// repeat every half lot, so the layer looks right wherever its parallax rest position puts it.
    /// The layer drifts a unit a lot against the stores, so any of its props stands in front of
    /// some lot's centre: they are all low (bushes, hydrants, benches), below a sale board and a
    /// store's windows. The tall lamp posts stand with the lots instead (<see cref="BuildBackdrop"/>).
    /// </summary>
    public static SceneObject BuildForeground(Engine engine)
    {
        var foreground = engine.CreateObject("ForegroundBuildings");
        float ground = StreetLayout.GroundY - 0.35f;
        var pivot = new Vector2(0.5f, 0);
        for (int k = -6; k <= 2 * StoreBalance.StoreCount + 2; k++)
        {
            float x = k * StreetLayout.ForegroundLotSpacing / 2;
            if (k % 2 == 0)
                Sprite(engine, "Hydrant", foreground, "hydrant", new Vector2(x + HydrantOffset, ground), new Vector2(0.75f, 1.25f), ForegroundOrder, pivot);
            else
            {
                Sprite(engine, "Bush", foreground, "bush", new Vector2(x + BushOffset, ground), BushSize, ForegroundOrder, pivot);
                Sprite(engine, "Bench", foreground, "bench", new Vector2(x + BenchOffset, ground), new Vector2(3f, 1.5f), ForegroundOrder, pivot);
            }
        }
        return foreground;
    }
}
