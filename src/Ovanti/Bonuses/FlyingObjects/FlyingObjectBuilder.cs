/*
 * Assembles the flying objects' scene once and hands its parts to the code that runs them. Build
 * makes two scaled layers and the manager, then fills the layers with the drone, balloon and kite,
 * the drone's box, the sparkles and the green text. References go two ways: FlyingObjectManager
 * gets what it moves and shows, while Game gets the animators, the box, the manager and both
 * layers. The manager and the layers are switched off last; the ground stands outside the layers
 * and stays active, because DroneBox lands only on an active ground.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Config;
using Ovanti.Scene;
using Ovanti.Ui;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// Builds the flying objects: the layer of the kite, the drone, its box, the sparkles and the green
/// text (still on the street, nearest the camera), the balloon's layer (behind the stores, kept to the
/// camera's x), the ground the box lands on, and the manager, all switched off until the flying
/// objects come on. Layer units are flying-object units, 128 to a street unit.
/// </summary>
internal static class FlyingObjectBuilder
{
    /// <summary>Drawn over the street and its customers.</summary>
    public const int FlyingOrder = 45;

    /// <summary>The balloon flies behind the stores, in front of the skyline.</summary>
    public const int BalloonOrder = -50;

    /// <summary>
    /// Sets the length of both sparkle arrays; SpawnSixteenTwinklesCo loops over the array's
    /// length, so the count is changed here alone.
    /// </summary>
    public const int Twinkles = 16;

    /// <summary>The layers' depth: the kite's in front of the stores' touch areas, the balloon's behind them.</summary>
    public const float FrontZ = -1f;
    public const float BehindZ = 1f;

    /// <summary>The top of the ground the box lands on: on the sidewalk, in front of the stores.</summary>
    public const float GroundTop = StreetLayout.GroundY - 0.55f;

    /// <summary>The twinkles' and the box's bodies, in layer units: light, so the pushes throw them a little way.</summary>
    public const float TwinkleMass = 0.015f;
    /// <summary>
    /// PopTwinkle's spin impulse works against this, so a larger value turns the sparkles more
    /// slowly.
    /// </summary>
    public const float TwinkleInertia = 0.025f;
    public const float TwinkleGravityScale = 100f;
    /// <summary>
    /// TouchDroneCo places the sparkles and starts the fade by the clock from the touch, not from
    /// the landing, so a weaker pull could let them begin while the box is still in the air.
    /// </summary>
    public const float BoxGravityScale = 200f;

    /// <summary>
    /// Sizes are in layer units: at 128 to a street unit the kite is about 1.8 by 2.3 street units.
    /// The touch areas are derived from these sizes and follow a change.
    /// </summary>
    public static readonly Vector2 KiteSize = new(230, 299);
    public static readonly Vector2 BalloonSize = new(260, 340);
    public static readonly Vector2 DroneSize = new(390, 169);
    public static readonly Vector2 BoxSize = new(112, 112);

    /// <summary>
    /// Needs the game's audio source and the review pop-up's animator set beforehand, as both are
    /// read once here. Without the first the box pops silently; without the second the balloon's
    /// gift comes with no pop-up.
    /// </summary>
    public static void Build(Engine engine, Game game, Camera camera, ButtonManager buttons)
    {
        var front = Layer(engine, "Flying Objects", FrontZ);
        var behind = Layer(engine, "Flying Objects Behind", BehindZ);
        var managerObject = engine.CreateObject("Flying Object Manager");
        var manager = managerObject.AddComponent<FlyingObjectManager>();
        var motor = managerObject.AddComponent<AudioSource>();
        // The clip is left unset: CheckDroneAudio assigns it and starts the motor when the drone
        // flies, and looping keeps it running.
        motor.loop = true;
        manager.droneAudioSource = motor;
        manager.cameraRt = camera.SceneObject;
        manager.balloonLayer = behind;

        var drone = FlyingObject(engine, front, "Drone", "flying-drone", DroneSize, FlyingOrder, FlyingObjectAnimations.DroneController);
        drone.AddComponent<BoxCollider2D>().size = DroneSize;
        var balloon = FlyingObject(engine, behind, "Hot-air Balloon", "flying-balloon", BalloonSize, BalloonOrder, FlyingObjectAnimations.BalloonController);
        var basket = balloon.AddComponent<CircleCollider2D>();
        // The circle covers the envelope rather than the whole picture: radius 260 × 0.45 = 117,
        // centred 340 × 0.12 = 40.8 above the middle.
        basket.radius = BalloonSize.X * 0.45f;
        basket.offset = new Vector2(0, BalloonSize.Y * 0.12f);
        var kite = FlyingObject(engine, front, "Kite", "flying-kite", KiteSize, FlyingOrder, FlyingObjectAnimations.KiteController);
        var sail = kite.AddComponent<CircleCollider2D>();
        sail.radius = KiteSize.X * 0.48f;
        sail.offset = new Vector2(0, KiteSize.Y * 0.15f);
        // The order must match the manager's constants Drone 0, HotAirBalloon 1 and Kite 2, which
        // index this array.
        manager.flyingObjects = [drone, balloon, kite];
        game.flyingObjectDroneAnimator = drone.GetComponentInChildren<Animator>();
        game.flyingObjectHotAirBalloonAnimator = balloon.GetComponentInChildren<Animator>();
        game.flyingObjectKiteAnimator = kite.GetComponentInChildren<Animator>();

        BuildBox(engine, game, front, BuildGround(engine));
        BuildTwinkles(engine, manager, front);
        BuildGreenText(engine, manager, front);
        manager.reviewPopUp = buttons.reviewPopUpAnim?.SceneObject;
        game.flyingObjectManagerScript = manager;
        game.flyingObjectCanvasOne = front;
        game.flyingObjectCanvasTwo = behind;
        // An inactive manager gets no Update, so the countdown to the next flight stands still
        // until it is switched on.
        managerObject.SetActive(false);
        front.SetActive(false);
        behind.SetActive(false);
    }

    private static SceneObject Layer(Engine engine, string name, float z)
    {
        var layer = engine.CreateObject(name);
        layer.localPosition = new Vector3(0, 0, z);
        // Only x and y shrink; z keeps its scale, so depths inside a layer stay in street units.
        layer.localScale = new Vector3(1 / StreetLayout.PixelsPerUnit, 1 / StreetLayout.PixelsPerUnit, 1);
        return layer;
    }

    /// <summary>An object: its root moves, flips and is touched; its picture sways and pops.</summary>
    private static SceneObject FlyingObject(Engine engine, SceneObject layer, string name, string sprite, Vector2 size, int order, AnimatorController controller)
    {
        // Root and picture are separate because the manager writes the root's position and mirrors
        // its scale, while the clips write the picture's scale, rotation and height; on one object
        // they would overwrite each other.
        var root = engine.CreateObject(name, layer);
        root.tag = FlyingObjectManager.FlyingObjectTag;
        var picture = Sprite(engine, "Picture", root, sprite, Vector2.Zero, size, order);
        picture.AddComponent<Animator>().controller = controller;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Measured in street units, as it has no layer for a parent.
    /// </summary>
    private static Collider2D BuildGround(Engine engine)
    {
        var ground = engine.CreateObject("Ground");
        ground.tag = DroneBox.GroundTag;
        const float Depth = 1f;
        float left = StreetLayout.LotX(-4);
        float right = StreetLayout.LotX(12);
        // The centre lies half the depth below GroundTop, so the upper edge falls exactly on it.
        // DroneBox tests its foot as a point once a frame, so the ground must be thicker than the
        // box falls in one frame.
        ground.localPosition = new Vector3((left + right) / 2, GroundTop - Depth / 2, 5);
        var box = ground.AddComponent<BoxCollider2D>();
        box.size = new Vector2(right - left, Depth);
        return box;
    }

    private static void BuildBox(Engine engine, Game game, SceneObject layer, Collider2D ground)
    {
        var box = Sprite(engine, "Drone Box", layer, "drone-box", Vector2.Zero, BoxSize, FlyingOrder - 1);
        // The lid must carry LidName, by which the box's clips find it, and is drawn one order
        // above the box.
        Sprite(engine, FlyingObjectAnimations.LidName, box, "drone-box-lid", new Vector2(0, BoxSize.Y * 0.36f), new Vector2(BoxSize.X * 1.12f, BoxSize.Y * 0.36f), FlyingOrder);
        var body = box.AddComponent<Rigidbody2D>();
        body.gravityScale = BoxGravityScale;
        // The body hangs still until Drop turns simulation on; DroneBox also skips its landing
        // test until then.
        body.simulated = false;
        var animator = box.AddComponent<Animator>();
        animator.controller = FlyingObjectAnimations.BoxController;
        var script = box.AddComponent<DroneBox>();
        script.myRb = body;
        script.myAnimator = animator;
        script.myImg = box.GetComponent<SpriteRenderer>();
        script.audioCenterAudioSource = game.audioCenterAudioSource;
        script.groundCollider = ground;
        // Half of 112 gives 56, replacing the script's default of 48, so the box stops with its
        // lower edge at the ground.
        script.footBelow = BoxSize.Y / 2;
        game.flyingObjectDroneBoxRt = box;
        game.flyingObjectDroneBoxScript = script;
        game.flyingObjectDroneBoxImg = script.myImg;
        box.SetActive(false);
    }

    /// <summary>
    /// Both arrays share one index: the object and the renderer at i belong to the same sparkle,
    /// which is thrown by one and faded by the other.
    /// </summary>
    private static void BuildTwinkles(Engine engine, FlyingObjectManager manager, SceneObject layer)
    {
        var container = engine.CreateObject("Twinkles", layer);
        manager.twinkleContainer = container;
        manager.individualTwinkleRts = new SceneObject[Twinkles];
        manager.individualTwinkleImgs = new SpriteRenderer[Twinkles];
        for (int i = 0; i < Twinkles; i++)
        {
            var twinkle = Sprite(engine, "Twinkle", container, "sparkle", Vector2.Zero, new Vector2(84, 84), FlyingOrder + 1);
            var body = twinkle.AddComponent<Rigidbody2D>();
            body.mass = TwinkleMass;
            body.inertia = TwinkleInertia;
            body.gravityScale = TwinkleGravityScale;
            twinkle.SetActive(false);
            manager.individualTwinkleRts[i] = twinkle;
            manager.individualTwinkleImgs[i] = twinkle.GetComponent<SpriteRenderer>()!;
        }
        container.SetActive(false);
    }

    private static void BuildGreenText(Engine engine, FlyingObjectManager manager, SceneObject layer)
    {
        var holder = engine.CreateObject("Green Pop-up", layer);
        holder.AddComponent<RectTransform>().sizeDelta = new Vector2(600, 120);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        // Comes to 47, above the sparkles at 46 and the objects at 45, so the amount stays
        // readable.
        canvas.sortingOrder = FlyingOrder + 2;
        var label = Label(engine, "greenPopUpText", holder, Vector2.Zero, new Vector2(600, 120), GameFonts.NumberOutlined, 64, GameColors.PayoutGreen);
        // The animator sits on the label, where SpawnGreenPopUpTextCo looks for it, leaving the
        // holder free to be placed at the touch.
        label.SceneObject.AddComponent<Animator>().controller = StoreAnimations.GreenText;
        manager.greenPopUpHolderRT = holder;
        manager.greenPopUpText = label;
        holder.SetActive(false);
    }
}
