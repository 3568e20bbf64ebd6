using System.Numerics;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Street;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Scene;

/// <summary>
/// The loading scene: the sky, the logo dropping in over the first store while the camera eases
/// down, and a loading bar at the bottom.
/// </summary>
public static class LoadingScene
{
    /// <summary>
    /// The intro's length: a short splash, since a player waits through it and then through the
    /// camera's descent to the street on every start.
    /// </summary>
    public const float IntroSeconds = 0.8f;

    /// <summary>The intro, played by the camera's animator on its children: the logo drops in and bounces, then the stand pops up.</summary>
    public static readonly AnimationClip Intro = new(LoadManager.IntroState, IntroSeconds, false,
        new AnimationTrack("Logo", AnimatedProperty.PositionY, [At(0, 4f), At(0.3f, -0.25f), At(0.42f, 0.1f), At(0.5f, 0)]),
        new AnimationTrack("Logo", AnimatedProperty.Alpha, [At(0, 0), At(0.19f, 1)]),
        new AnimationTrack("Logo", AnimatedProperty.Scale, [At(0, 0.7f), At(0.3f, 1.06f), At(0.5f, 1)]),
        new AnimationTrack("Stand", AnimatedProperty.ScaleY, [At(0, 0), At(0.5f, 0), At(0.64f, 1.12f), At(0.75f, 0.95f), At(0.83f, 1)]),
        new AnimationTrack("Stand", AnimatedProperty.ScaleX, [At(0, 0), At(0.5f, 0), At(0.64f, 0.92f), At(0.75f, 1.04f), At(0.83f, 1)]));

    /// <summary>A key of the intro at a share of its length.</summary>
    private static Keyframe At(float share, float value) => new(share * IntroSeconds, value);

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
