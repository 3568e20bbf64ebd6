/*
 * Creates the radio button and radio menu as scene objects and stores references to them in the
 * two scripts that drive them later, ButtonManager and QorButtonAd. Build makes the layer, the
 * shadow and the panel, puts QorButtonAd on the panel, then hands that script to BuildRoom,
 * BuildDisplays and BuildWatchButton, which fill in its fields. BuildRoom calls BuildRain and
 * passes the rain's manager back, as both scripts need it. Objects made later under one parent are
 * drawn over earlier ones, so the order of calls is also the picture's depth order. The class
 * keeps no state beyond its layout constants, and leaves the layer, shadow, panel and rain
 * inactive.
 */
using System.Numerics;
using Ovanti.Bonuses.MoneyRain;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Scene;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Menus;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// Builds the radio button and the radio menu on their own layer: the menu's shadow and panel, its
/// title and close button, the radio room (wall, host with its wing, money rain, desk, microphone and
/// the ON AIR lamp), the level and air-time displays, the six-hour bar and the watch button.
/// </summary>
internal static class RadioMenuBuilder
{
    public static readonly Vector2 PanelSize = new(1000, 1400);
    /// <summary>The close button on the panel's top right corner.</summary>
    public static readonly Vector2 CloseButtonPosition = new(440, 650);
    /// <summary>
    /// Leaves 40 units of panel at each side (1000 - 920 = 80). With RoomPosition the room reaches
    /// down to 250 - 345 = -95, just above the displays, whose tallest text begins at -175 + 75 =
    /// -100. A taller or lower room would run into them.
    /// </summary>
    public static readonly Vector2 RoomSize = new(920, 690);
    public static readonly Vector2 RoomPosition = new(0, 250);

    /// <summary>The host is drawn at three quarters of its picture; the wing's box is twice that, as it is shown at half scale.</summary>
    public static readonly Vector2 HostSize = new(300, 330);
    /// <summary>
    /// Puts the host's lower edge at 15 - 165 = -150 from the room's centre, which is 195 above its
    /// floor. The desk reaches 288, so it hides the host's lowest 93 units.
    /// </summary>
    public static readonly Vector2 HostPosition = new(30, 15);
    /// <summary>
    /// One and a half times the 220 × 150 picture. At the half scale of QorButtonAd's arm scales it
    /// shows as 165 × 112.5, the same three quarters as the host.
    /// </summary>
    public static readonly Vector2 ArmSize = new(330, 225);

    /// <summary>The wing turns about its shoulder, at (24, 110) of its 220 × 150 picture.</summary>
    public static readonly Vector2 ArmPivot = new(24f / 220f, 1f - 110f / 150f);

    /// <summary>The shoulder, at (300, 270) of the host's 400 × 440 picture, from the host's centre.</summary>
    public static readonly Vector2 ShoulderOnHost = new((300f / 400f - 0.5f) * 300f, (0.5f - 270f / 440f) * 330f);

    /// <summary>
    /// How many bills the rain's pool is told to hold.
    /// </summary>
    public const int BillPoolSize = 24;
    public static readonly Vector2 BillSize = new(86, 52);

    /// <summary>
    /// The rain area is drawn larger than its own units, so that the fall from its top (just above the
    /// room's edge) to the depth where a bill leaves the room ends behind the desk.
    /// </summary>
    public const float RainAreaScale = 1.3f;

    /// <summary>Where bills appear along the top of the room, in the rain area's units.</summary>
    public static readonly int[] RainColumns = [-300, -225, -150, -75, 0, 75, 150, 225, 300];

    /// <summary>Bills fall in canvas units: the world's gravity (per world unit) scaled to the canvas, a little lighter.</summary>
    public const float BillGravityScale = 60f;

    /// <summary>A light spin resistance, so the small torque impulses of the rain turn a bill briskly.</summary>
    public const float BillInertia = 0.04f;

    public static readonly Color TitleColor = Color.FromHex("#3A2E4F");
    /// <summary>
    /// Takes its alpha from the same constant at which the shadow's opening clip ends and its exit
    /// clip begins, so the resting colour and the clips agree.
    /// </summary>
    public static readonly Color ShadowColor = Color.FromHex("#3A2E4F").WithAlpha(RadioAnimations.ShadowAlpha);

    public static void Build(Engine engine, ButtonManager buttons, IRewardedVideos videos, NotificationManager notifications)
    {
        // The radio button shares this layer with the menu. It is built first, so the shadow and
        // panel cover it when the menu is open.
        var layer = ScreenCanvas(engine, "Ads Menu Canvas", ButtonManager.AdsMenuClosedOrder);
        buttons.adsMenuCanvas = layer;
        buttons.videoService = videos;
        buttons.notificationManagerScript = notifications;
        BuildRadioButton(engine, layer, buttons);

        var shadow = Rect(engine, "Ads Menu Shadow", layer, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shadow.Stretch();
        shadow.SceneObject.AddComponent<Image>().color = ShadowColor;
        var shadowAnimator = shadow.SceneObject.AddComponent<Animator>();
        shadowAnimator.controller = RadioAnimations.Shadow;

        var panel = Image(engine, "Ads Menu", layer, "menu-panel", new Vector2(0.5f, 0.5f), new Vector2(0, -40), PanelSize);
        var panelAnimator = panel.SceneObject.AddComponent<Animator>();
        panelAnimator.controller = RadioAnimations.Panel;
        buttons.adsMenuAnimator = panelAnimator;
        buttons.adsMenuShadowAnimator = shadowAnimator;

        // The script sits on the panel rather than on the watch button's face. It tests its own
        // object's ActiveInHierarchy to know whether the menu is showing, and reaches the face
        // through myBtnImg.
        var ad = panel.SceneObject.AddComponent<QorButtonAd>();
        buttons.adMenuBtnScript = ad;
        ad.adMenuLabelText = Text(engine, panel.SceneObject, "adMenuLabelText", MenuLayout.TitlePosition, MenuLayout.TitleSize, GameFonts.Word, 50, TitleColor);
        CloseButtonBuilder.Build(engine, panel.SceneObject, "Ads Menu Close", new Vector2(0.5f, 0.5f), CloseButtonPosition, buttons.BTN_CloseAds);
        var rain = BuildRoom(engine, panel.SceneObject, ad);
        ad.moneyRainManagerScript = rain;
        buttons.moneyRainManagerScript = rain;
        BuildDisplays(engine, panel.SceneObject, ad);
        BuildWatchButton(engine, panel.SceneObject, ad);

        // Each is switched off by itself, so activating the layer brings up the radio button
        // alone; opening the menu also takes activating the shadow and the panel.
        shadow.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);
        layer.SetActive(false);
    }

    private static void BuildRadioButton(Engine engine, SceneObject layer, ButtonManager buttons)
    {
        var holder = Rect(engine, "Radio Button", layer, new Vector2(0, 1), new Vector2(120, -345), new Vector2(170, 174));
        // The slide-in clip moves the object its animator is on. On the holder it carries the face
        // and the signal waves together.
        buttons.radioBtnAnimator = holder.SceneObject.AddComponent<Animator>();
        buttons.radioBtnAnimator.controller = RadioAnimations.RadioButton;
        // Built before the face, so the face covers the strip where they overlap (heights 36 to
        // 82). It takes no raycasts, so it can't catch a press meant for the button.
        var signal = Image(engine, "Radio Signal", holder.SceneObject, "radio-signal", new Vector2(0.5f, 0.5f), new Vector2(0, 96), new Vector2(150, 120));
        signal.raycastTarget = false;
        buttons.radioBtnSignalAnimator = signal.SceneObject.AddComponent<Animator>();
        buttons.radioBtnSignalAnimator.controller = RadioAnimations.RadioSignal;
        var face = Image(engine, "Radio Button Face", holder.SceneObject, "button-radio", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 164));
        var button = face.SceneObject.AddComponent<QorButtonRadio>();
        button.myBtnImg = face;
        // One picture serves every state: this button has no pressed look and is never disabled.
        button.buttonNormal = button.buttonDepressed = button.buttonDisabled = face.sprite;
    }

    /// <summary>The room, clipped to its frame, back to front: wall, host, rain, desk, microphone, lamp.</summary>
    private static MoneyRainManager BuildRoom(Engine engine, SceneObject panel, QorButtonAd ad)
    {
        var room = Image(engine, "Radio Room", panel, "radio-room", new Vector2(0.5f, 0.5f), RoomPosition, RoomSize);
        room.raycastTarget = false;
        // Clips the room's children to its frame, which hides bills while they are still above the
        // top edge.
        room.SceneObject.AddComponent<Mask>();

        var host = Image(engine, "Radio Host", room.SceneObject, "radio-host", new Vector2(0.5f, 0.5f), HostPosition, HostSize);
        host.raycastTarget = false;
        ad.radioRoomQuilloAnimator = host.SceneObject.AddComponent<Animator>();
        ad.radioRoomQuilloAnimator.controller = RadioAnimations.Host;
        // The host's clips find the wing by this name among the children of the animated object.
        // Under another name or parent the wing would stop turning.
        var arm = Image(engine, RadioAnimations.HostArmName, host.SceneObject, "radio-host-arm", new Vector2(0.5f, 0.5f), ShoulderOnHost, ArmSize);
        arm.raycastTarget = false;
        // Rotation turns about the pivot, and the pivot is also the point placed at
        // ShoulderOnHost, so the wing stays joined to the shoulder at any angle.
        arm.RectTransform.pivot = ArmPivot;
        arm.SceneObject.localScale = QorButtonAd.ArmOffAirScale;
        ad.radioRoomQuilloArm = arm.SceneObject;

        var rain = BuildRain(engine, room.SceneObject);

        var desk = Image(engine, "Radio Desk", room.SceneObject, "radio-desk", new Vector2(0.5f, 0f), new Vector2(0, 144), new Vector2(690, 288));
        desk.raycastTarget = false;
        var mic = Image(engine, "Radio Microphone", room.SceneObject, "radio-microphone", new Vector2(0.5f, 0f), new Vector2(-150, 330), new Vector2(80, 160));
        mic.raycastTarget = false;

        // Lamp, words and wing all start in their off-air form; ShowLevel changes them together
        // once the level is above LevelOff.
        var lamp = Image(engine, "onAirImg", room.SceneObject, "onair-lamp-off", new Vector2(0.5f, 1f), new Vector2(-250, -74), new Vector2(300, 112));
        lamp.raycastTarget = false;
        ad.onAirImg = lamp;
        ad.onAirSpritesCurrent = [Platform.Sprite.Named("onair-lamp-on"), Platform.Sprite.Named("onair-lamp-off")];
        ad.onAirText = Text(engine, lamp.SceneObject, "onAirText", new Vector2(0, 2), new Vector2(230, 70), GameFonts.WordOutlined, 46, ad.onAirTextDimColor);
        return rain;
    }

    private static MoneyRainManager BuildRain(Engine engine, SceneObject room)
    {
        // The width is divided by the scale applied next, so the area ends up as wide as the room:
        // 920 / 1.3 ≈ 708 units, shown as 920. The outermost columns, ±300, land at ±390, which
        // keeps an upright bill inside the room's ±460.
        var area = Rect(engine, "Money Rain", room, new Vector2(0.5f, 1f), new Vector2(0, 40), new Vector2(RoomSize.X / RainAreaScale, 0));
        area.SceneObject.localScale = new Vector3(RainAreaScale, RainAreaScale, 1);
        var manager = area.SceneObject.AddComponent<MoneyRainManager>();
        manager.moneyPoolRt = area;
        manager.xCoordinatesForMoneyRainSpawn = RainColumns;

        var template = Rect(engine, "Rain Bill", area.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, BillSize);
        // The picture is a child so that the flutter clip, which looks it up by this name,
        // squashes only the paper. The parent keeps its own scale and carries the body that falls
        // and spins.
        var paper = Image(engine, RadioAnimations.BillPaperName, template.SceneObject, "bill-flutter", new Vector2(0.5f, 0.5f), Vector2.Zero, BillSize);
        paper.raycastTarget = false;
        var piece = template.SceneObject.AddComponent<MoneyRainRadioRoomPiece>();
        piece.myRt = template;
        var body = template.SceneObject.AddComponent<Rigidbody2D>();
        body.gravityScale = BillGravityScale;
        body.inertia = BillInertia;
        template.SceneObject.AddComponent<Animator>().controller = RadioAnimations.Bill;
        // The template is only the pattern given to the pool, so it stays inactive and never falls
        // as a bill itself.
        template.SceneObject.SetActive(false);

        var poolObject = engine.CreateObject("Rain Bill Pool", area.SceneObject);
        poolObject.AddComponent<RectTransform>();
        var pool = poolObject.AddComponent<ObjectPooler>();
        pool.pooledObject = template.SceneObject;
        pool.pooledAmount = BillPoolSize;
        manager.moneyPool = pool;
        // SetMenuValues reads this flag: from inactive it activates the rain and spawns a wave at
        // once, while an already active rain only has its countdown started.
        area.SceneObject.SetActive(false);
        return manager;
    }

    private static void BuildDisplays(Engine engine, SceneObject panel, QorButtonAd ad)
    {
        ad.adMultiplierAmountText = Text(engine, panel, "adMultiplierAmountText", new Vector2(-300, -175), new Vector2(280, 150), GameFonts.NumberOutlined, 120, ad.greenTextColor);
        var pill = Image(engine, "Air Time Pill", panel, "timer-pill", new Vector2(0.5f, 0.5f), new Vector2(140, -175), new Vector2(470, 120));
        pill.raycastTarget = false;
        ad.adMultiplierTimeText = Text(engine, pill.SceneObject, "adMultiplierTimeText", new Vector2(0, 2), new Vector2(420, 100), GameFonts.Number, 72, Color.White);

        var track = Image(engine, "Air Time Bar", panel, "bar-track", new Vector2(0.5f, 0.5f), new Vector2(0, -320), new Vector2(820, 84));
        track.raycastTarget = false;
        // The same size as the track, so the fill amount maps straight onto it: 0.5 shows 410 of
        // the 820 units. It stays empty until QorButtonAd copies the state's fill amount.
        var fill = Image(engine, "adProgressFillBar", track.SceneObject, "bar-fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 84));
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        ad.adProgressFillBar = fill;
    }

    private static void BuildWatchButton(Engine engine, SceneObject panel, QorButtonAd ad)
    {
        var face = Image(engine, "Watch Button", panel, "button-grey", new Vector2(0.5f, 0.5f), new Vector2(0, -500), new Vector2(600, 220));
        ad.myBtnImg = face;
        ad.buttonNormal = Platform.Sprite.Named("button-green");
        ad.buttonDepressed = Platform.Sprite.Named("button-green-pressed");
        // The grey picture and the disabled flag must start out in agreement. ShowVideoReady
        // enables the button only if the flag is set, and disables it only if the normal picture
        // is showing, so a grey button without the flag would match neither case and stay grey.
        ad.buttonDisabled = face.sprite;
        ad.buttonIsDisabled = true;
        ad.myBtnAnimator = face.SceneObject.AddComponent<Animator>();
        ad.myBtnAnimator.controller = RadioAnimations.WatchButton;
        // Starts at the height the label returns to on release, so it doesn't shift after the
        // first press. Icon and text are its children and move with it.
        var label = Rect(engine, "Watch Label", face.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0, QorButtonAd.LabelPlaces.ReleasedY), new Vector2(560, 180));
        ad.childTextRectTransform = label;
        var icon = Image(engine, "Video Icon", label.SceneObject, "icon-video-play", new Vector2(0.5f, 0.5f), new Vector2(-210, 0), new Vector2(96, 96));
        icon.raycastTarget = false;
        ad.adWatchBtnText = Text(engine, label.SceneObject, "adWatchBtnText", new Vector2(50, 0), new Vector2(420, 120), GameFonts.WordOutlined, 56, Color.White);
    }

    private static Label Text(Engine engine, SceneObject parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color)
    {
        // Lets a longer translation shrink to fit its box, down to half the given size: the 120 of
        // the level text may fall to 60.
        var label = Label(engine, name, parent, at, size, font, fontSize, color);
        label.enableAutoSizing = true;
        label.fontSizeMin = fontSize * 0.5f;
        label.fontSizeMax = fontSize;
        return label;
    }
}
