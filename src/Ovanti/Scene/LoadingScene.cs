using System.Numerics;
using Ovanti.Persistence;
using Ovanti.Platform;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Scene;

/// <summary>
/// The loading scene: the sky, the logo dropping in over the first store while the camera eases
/// down, and a loading bar at the bottom.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public const float IntroSeconds = 1.8f;

    /// <summary>The intro, played by the camera's animator on its children.</summary>
    public static readonly AnimationClip Intro = new(LoadManager.IntroState, IntroSeconds, false,
        new AnimationTrack("Logo", AnimatedProperty.PositionY, [new(0, 4f), new(0.55f, -0.25f), new(0.75f, 0.1f), new(0.9f, 0)]),
        new AnimationTrack("Logo", AnimatedProperty.Alpha, [new(0, 0), new(0.35f, 1)]),
        new AnimationTrack("Logo", AnimatedProperty.Scale, [new(0, 0.7f), new(0.55f, 1.06f), new(0.9f, 1)]),
        new AnimationTrack("Stand", AnimatedProperty.ScaleY, [new(0, 0), new(0.9f, 0), new(1.15f, 1.12f), new(1.35f, 0.95f), new(1.5f, 1)]),
        new AnimationTrack("Stand", AnimatedProperty.ScaleX, [new(0, 0), new(0.9f, 0), new(1.15f, 0.92f), new(1.35f, 1.04f), new(1.5f, 1)]));

    public static readonly AnimatorController IntroController = new(LoadManager.IntroState,
        [new AnimatorState(LoadManager.IntroState, Intro)], []);

    public static void Build(Engine engine, OutsideServices services, Action<Engine> buildMainScene)
    {
        engine.BeginScene();
        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.tag = "MainCamera";
        cameraObject.localPosition = new Vector3(0, 0, StreetLayout.CameraZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = GameColors.Sky;
        var sky = Sprite(engine, "Sky", cameraObject, "sky", Vector2.Zero, StreetLayout.SkySize, StreetBuilder.SkyOrder, StreetLayout.SkyPivot);
        sky.localPosition = new Vector3(0, 0, 10);
        Sprite(engine, "Street", cameraObject, "street", new Vector2(0, StreetLayout.StreetY), new Vector2(StreetLayout.LotSpacing, 5), StreetBuilder.StreetOrder)
            .localPosition = new Vector3(0, StreetLayout.StreetY, 10);
        var logo = Sprite(engine, "Logo", cameraObject, "logo-ovanti", Vector2.Zero, new Vector2(6.875f, 2.5f), 10);
        logo.localPosition = new Vector3(0, 3.2f, 10);
        var stand = Sprite(engine, "Stand", cameraObject, StreetBuilder.StoreSprites[0], Vector2.Zero,
            new Vector2(StreetLayout.StoreSpriteSize, StreetLayout.StoreSpriteSize), 5, new Vector2(0.5f, 0));
        stand.localPosition = new Vector3(0, StreetLayout.GroundY, 10);
        stand.localScale = Vector3.Zero;
        var animator = cameraObject.AddComponent<Animator>();
        animator.controller = IntroController;

        var canvasObject = ScreenCanvas(engine, "Loading Canvas", 10);
        var bottom = new Vector2(0.5f, 0f);
        Image(engine, "Loading Bar Track", canvasObject, "loading-bar-track", bottom, new Vector2(0, 1130), new Vector2(720, 56)).raycastTarget = false;
        var fill = Image(engine, "loadingPercentageBar", canvasObject, "loading-bar-fill", bottom, new Vector2(0, 1130), new Vector2(720, 56));
        fill.type = ImageType.Filled;
        fill.fillAmount = 0;
        fill.raycastTarget = false;

        var manager = engine.CreateObject("LoadManager").AddComponent<LoadManager>();
        manager.mainCameraAnimator = animator;
        manager.loadingPercentageBar = fill;
        manager.gameServices = services.GameServices;
        manager.buildMainScene = buildMainScene;
        engine.FinishScene();
    }
}
