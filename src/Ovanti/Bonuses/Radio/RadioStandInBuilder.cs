/*
 * Assembles two hidden overlays in code, each on a screen canvas of its own. Each build method
 * puts a controlling component on the canvas, hands it the service it works with, builds the
 * visible parts beneath and stores in the component those it needs later. Only the child holding
 * the visuals is switched off at the end, so the canvas and its component stay active. The texts
 * that change, such as the seconds left and the toast's title and body, are left unset here.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Ui.Buttons;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// Builds what the desktop's stand-in services show inside the game: the full-screen stand-in radio
/// ad over everything, and the toast that shows a notification falling due while the game runs.
/// These are the stand-ins' own words, not the game's, and say plainly what they are.
/// </summary>
internal static class RadioStandInBuilder
{
    /// <summary>
    /// Higher than the toast's order, which keeps the two canvases in a fixed order when both are
    /// showing.
    /// </summary>
    public const int StandInAdOrder = 95;
    public const int ToastOrder = 90;

    public const string AdRibbonText = "RADIO AD";
    public const string AdFirstLine = "A stand-in for a rewarded video";
    public const string AdSecondLine = "No money is taken and no data leaves this computer";

    public static readonly Color Ink = Color.FromHex("#3A2E4F");

    /// <summary>
    /// Wires the ad screen to the given videos service, which the component holds and the close
    /// button calls.
    /// </summary>
    public static void BuildStandInAd(Engine engine, LocalRewardedVideos videos)
    {
        var canvas = ScreenCanvas(engine, "Stand-in Ad Canvas", StandInAdOrder);
        var shower = canvas.AddComponent<RadioAdStandIn>();
        shower.videos = videos;
        var screen = Image(engine, "Stand-in Ad", canvas, "ad-card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        shower.adScreen = screen.SceneObject;
        screen.SceneObject.AddComponent<Animator>().controller = RadioAnimations.StandInCard;
        // The same size as the picture and centred on it, so the ribbon and lines are placed in
        // the picture's own 1080 × 1920 units.
        var card = Rect(engine, "Card", screen.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));
        var ribbon = Label(engine, "Ribbon", card.SceneObject, new Vector2(0, 480), new Vector2(760, 100), GameFonts.WordOutlined, 76, Color.White);
        ribbon.raycastTarget = false;
        // The two lines sit 140 apart and their boxes are 120 tall, which leaves a gap of 20.
        Line(engine, card.SceneObject, "First Line", new Vector2(0, -210), AdFirstLine, 44);
        Line(engine, card.SceneObject, "Second Line", new Vector2(0, -350), AdSecondLine, 34);
        ribbon.text = AdRibbonText;

        var track = Image(engine, "Ad Time Track", screen.SceneObject, "bar-track", new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(820, 60));
        track.raycastTarget = false;
        var fill = Image(engine, "Ad Time Fill", track.SceneObject, "bar-fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 60));
        // Filled lets part of the picture be drawn without resizing it, so the bar can keep the
        // track's full 820 × 60.
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        shower.timeBar = fill;

        var pill = Image(engine, "Seconds Pill", screen.SceneObject, "timer-pill", new Vector2(0f, 1f), new Vector2(170, -110), new Vector2(240, 90));
        pill.raycastTarget = false;
        shower.secondsLeftText = Label(engine, "Seconds Left", pill.SceneObject, Vector2.Zero, new Vector2(200, 80), GameFonts.Number, 60, Color.White);

        // Closing goes through the service; the button does not hide the screen itself.
        CloseButtonBuilder.Build(engine, screen.SceneObject, "Close Ad", new Vector2(1f, 1f), new Vector2(-110, -110), videos.Close);
        screen.SceneObject.SetActive(false);
    }

    public static void BuildToast(Engine engine, LocalNotifications notifications)
    {
        var canvas = ScreenCanvas(engine, "Toast Canvas", ToastOrder);
        var toaster = canvas.AddComponent<NotificationToast>();
        toaster.notifications = notifications;
        var toast = Image(engine, "Toast", canvas, "timer-pill", new Vector2(0.5f, 1f), new Vector2(0, -330), new Vector2(960, 190));
        // The toast's picture takes no pointer hits, so it does not block what lies under it.
        toast.raycastTarget = false;
        toaster.toast = toast.SceneObject;
        toaster.titleText = Label(engine, "Toast Title", toast.SceneObject, new Vector2(0, 40), new Vector2(880, 60), GameFonts.Word, 44, Color.White);
        toaster.bodyText = Label(engine, "Toast Text", toast.SceneObject, new Vector2(0, -30), new Vector2(880, 60), GameFonts.Word, 38, Color.White);
        toast.SceneObject.SetActive(false);
    }

    /// <summary>The two pale boxes of the card's picture that hold the lines (688 × 120 of its 1080 × 1920).</summary>
    public static readonly Vector2 LineBoxSize = new(688, 120);

    /// <summary>A line's text keeps this far inside its box, and wraps or shrinks to stay there.</summary>
    public static readonly Vector2 LineMargin = new(24, 8);

    private static void Line(Engine engine, SceneObject card, string name, Vector2 at, string text, float size)
    {
        // The margin comes off both sides: 688 × 120 less twice 24 × 8 leaves 640 × 104 for the
        // text.
        var line = Label(engine, name, card, at, LineBoxSize - 2 * LineMargin, GameFonts.Word, size, Ink);
        line.enableAutoSizing = true;
        // Text may shrink to half its size at most, so a 44 line goes no lower than 22.
        line.fontSizeMin = size * 0.5f;
        line.fontSizeMax = size;
        line.text = text;
    }
}
