/*
 * Starts a headless game, brings up a menu or pop-up, steps until it has settled and compares
 * boxes on the screen with the gem counter's plate and "+" button. Corners turns a scene object
 * into a box, Grown adds the room to be kept round it, and Overlap decides whether two boxes
 * collide. The drawing test compares places in the draw list instead. The button manager and the
 * purchaser are reached through a static reference, so they are read only after a host has
 * started.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Menus;
using Ovanti.Tests.Ui.Menus;

namespace Ovanti.Tests.Bonuses.Gems;

/// <summary>The gem counter's figure keeps between the gem icon and the round "+" button, so no digit hides under the button.</summary>
public sealed class GemCounterLayoutTests
{
    /// <summary>
    /// Takes the box from the laid-out rectangle, not from the drawn glyphs, so a label counts with
    /// its whole rectangle even where its text is shorter. The object must carry a RectTransform.
    /// </summary>
    private static (Vector2 lowerLeft, Vector2 upperRight) Corners(SceneObject o)
    {
        var layout = o.GetComponent<RectTransform>()!.Layout;
        return (layout.PointAt(Vector2.Zero), layout.PointAt(Vector2.One));
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_count_lies_between_the_icon_and_the_marketplace_button(GameLanguage language)
    {
        using var host = GemHost.Start(language: language);
        var game = host.Game;
        // A hidden counter would make the measurements below meaningless, so its visibility is
        // settled first.
        Assert.True(game.gemText!.SceneObject.ActiveInHierarchy);
        var count = Corners(game.gemText.SceneObject);
        var icon = Corners(game.gemIconRt!.SceneObject.Find("Gem Icon")!);
        var button = Corners(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!);

        Assert.True(count.upperRight.X <= button.lowerLeft.X, $"the count reaches to {count.upperRight.X}, the button starts at {button.lowerLeft.X}");
        Assert.True(count.lowerLeft.X >= icon.upperRight.X, $"the count starts at {count.lowerLeft.X}, the icon ends at {icon.upperRight.X}");
        // Lying between icon and button is not enough, as a count squeezed to nothing would pass;
        // 120 is the least width accepted.
        Assert.True(count.upperRight.X - count.lowerLeft.X >= 120, "the count has too little room for a thousands figure");
    }

    /// <summary>
    /// Two boxes collide only when they share some area. The comparisons are strict, so a box
    /// ending at X 100 does not overlap one starting at X 100.
    /// </summary>
    private static bool Overlap((Vector2 lowerLeft, Vector2 upperRight) a, (Vector2 lowerLeft, Vector2 upperRight) b) =>
        a.lowerLeft.X < b.upperRight.X && b.lowerLeft.X < a.upperRight.X && a.lowerLeft.Y < b.upperRight.Y && b.lowerLeft.Y < a.upperRight.Y;

    /// <summary>The menus the gem counter shows over, opened as the player opens them, with their titles.</summary>
    private static readonly Dictionary<string, (Action<HeadlessHost> open, Func<Ovanti.Core.Game, Label> title)> Menus = new()
    {
        ["player"] = (h => h.ClickTab(Ovanti.Core.Game.PlayerTab), g => g.playerMenuScript!.playerMenuLabel!),
        ["upgrades"] = (h => h.ClickTab(Ovanti.Core.Game.UpgradesTab), g => g.upgradeMenuLabel!),
        ["boosters"] = (h => h.ClickTab(Ovanti.Core.Game.BoostersTab), g => g.boosterMenuLabel!),
        ["ledger"] = (h => h.ClickTab(Ovanti.Core.Game.LedgerTab), g => g.ledgerMenuLabel!),
        ["marketplace"] = (h => h.OpenMarketplace(), _ => GemHost.Purchaser.gemMarketplaceLabel!),
    };

    /// <summary>
    /// Pairs each key of Menus with both languages, ten cases from five menus. The key travels as
    /// the test data and the delegates are looked up inside the test, so a menu added to the
    /// dictionary is tested without further change.
    /// </summary>
    public static TheoryData<string, GameLanguage> MenusInBothLanguages()
    {
        var cases = new TheoryData<string, GameLanguage>();
        foreach (var menu in Menus.Keys)
        {
            cases.Add(menu, GameLanguage.English);
            cases.Add(menu, GameLanguage.Persian);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(MenusInBothLanguages))]
    public void An_open_menus_title_strip_ends_short_of_the_gem_counter_and_holds_its_title(string menu, GameLanguage language)
    {
        using var host = GemHost.Start(language: language);
        Menus[menu].open(host);
        // The second of frames lets the menu finish opening, since boxes measured during its
        // movement would not be the ones it rests at.
        host.StepSeconds(1);
        var title = Corners(Menus[menu].title(host.Game).SceneObject);
        var middle = (title.lowerLeft + title.upperRight) / 2;
        // The strip is rebuilt from its size around the middle of the title, so it moves with the
        // title. Only the title's width is held against it; the strip's height counts in the
        // overlap checks below.
        var strip = (middle - MenuLayout.TitleStripSize / 2, middle + MenuLayout.TitleStripSize / 2);
        Assert.True(title.lowerLeft.X >= strip.Item1.X && title.upperRight.X <= strip.Item2.X, $"the title {title} is wider than its strip {strip}");
        var plate = Corners(host.Game.gemIconRt!.SceneObject);
        var button = Corners(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!);
        Assert.False(Overlap(plate, strip), $"the gem counter {plate} overlaps the title strip {strip}");
        Assert.False(Overlap(button, strip), $"the marketplace button {button} overlaps the title strip {strip}");
    }

    /// <summary>The gem counter's plate and its "+" button.</summary>
    private static (Vector2 lowerLeft, Vector2 upperRight)[] CounterBoxes(HeadlessHost host) =>
        [Corners(host.Game.gemIconRt!.SceneObject), Corners(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!)];

    /// <summary>
    /// Widens a box by the same amount on all four sides, so an overlap test on the result asks for
    /// that much clearance.
    /// </summary>
    private static (Vector2 lowerLeft, Vector2 upperRight) Grown((Vector2 lowerLeft, Vector2 upperRight) box, float by) =>
        (box.lowerLeft - new Vector2(by), box.upperRight + new Vector2(by));

    /// <summary>
    /// Yields the root first and then each child's subtree in turn, hidden objects included;
    /// callers must filter on ActiveInHierarchy themselves.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    /// <summary>
    /// Whatever can be pressed in an open menu (the page switch, the buy-rate switch, the cards, the
    /// marketplace's close button) stands clear of the counter, with the room the tutorial's ring
    /// takes round a control it points at.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenusInBothLanguages))]
    public void Nothing_pressable_in_an_open_menu_or_the_ring_round_it_lies_under_the_gem_counter(string menu, GameLanguage language)
    {
        using var host = GemHost.Start(language: language);
        Menus[menu].open(host);
        host.StepSeconds(1);
        // The title's parent stands for the whole menu, so controls are sought among its
        // descendants only.
        var panel = Menus[menu].title(host.Game).SceneObject.Parent!;
        var controls = Tree(panel).Where(o => o.ActiveInHierarchy
            && (o.GetComponent<Ovanti.Ui.Buttons.TouchButton>() is not null || o.GetComponent<Toggle>() is not null)).ToList();
        // Without this an empty list would let the loop pass having checked nothing.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var ring = Grown(Corners(control), Ovanti.Ui.Tutorial.TutorialListener.HolePadding);
            foreach (var counter in CounterBoxes(host))
                Assert.False(Overlap(ring, counter), $"{control.name} {ring} lies under the gem counter's {counter}");
        }
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_income_line_ends_short_of_the_gem_counter(GameLanguage language)
    {
        using var host = GemHost.Start(language: language);
        // The parent of the income text is measured, so the whole line counts and not the figure
        // alone.
        var line = host.Game.incomePerSecondText!.SceneObject.Parent!;
        Assert.True(line.ActiveInHierarchy);
        foreach (var counter in CounterBoxes(host))
            Assert.False(Overlap(Corners(line), counter), $"the income line {Corners(line)} runs into the gem counter's {counter}");
    }

    /// <summary>The room kept between the welcome-back pop-up's collect button and the counter, so the two are not read as a pair.</summary>
    public const float CloseButtonRoom = 24;

    /// <summary>
    /// A pop-up's dimming lies over the gem counter as over the cash counter and the settings button:
    /// the counter's layer is drawn before the pop-up's.
    /// </summary>
    [Fact]
    public void The_gem_counter_is_drawn_under_the_booster_pop_ups_and_the_settings_dimming()
    {
        using var host = GemHost.Start();
        host.ClickTab(Ovanti.Core.Game.BoostersTab);
        host.StepSeconds(1);
        host.Press(host.Game.boosterUpgradeButtonArray[0].SceneObject);
        host.StepSeconds(1);
        // The dimming must be showing before its place in the draw list is asked for, because an
        // object that is not drawn has no place there.
        Assert.True(host.Game.boosterPopUpShadowAnimator!.SceneObject.ActiveInHierarchy);
        AssertDrawnUnder(host, host.Game.boosterPopUpShadowAnimator.SceneObject);
        host.Press(host.Game.boosterPopUpScript!.SceneObject.Find("Btn NO")!);
        host.StepSeconds(1);
        host.ClickTab(Ovanti.Core.Game.BoostersTab);
        host.StepSeconds(1);
        var buttons = ButtonManager.staticButtonManagerScript!;
        host.Press(buttons.settingsCanvas!.Find("Settings Button Face")!);
        host.StepSeconds(1);
        Assert.True(buttons.settingsMenuAnimator!.SceneObject.ActiveInHierarchy);
        AssertDrawnUnder(host, buttons.settingsMenuAnimator.SceneObject);
    }

    /// <summary>
    /// Collects the frame's draw list and compares where each canvas first appears, an earlier
    /// place meaning further beneath. IndexOf gives -1 for a canvas that is absent: the counters
    /// are checked for that outright, and an absent pop-up fails the last comparison, since no
    /// counter index of 0 or more is below -1.
    /// </summary>
    private static void AssertDrawnUnder(HeadlessHost host, SceneObject popUp)
    {
        var order = new Ovanti.Desktop.Rendering.DrawOrder();
        order.Collect(host.Engine);
        var canvases = order.Screen.Select(i => i.Canvas).ToList();
        int counter = canvases.IndexOf(ButtonManager.staticButtonManagerScript!.gemCounterLayer!);
        int cash = canvases.IndexOf(host.Game.cashText!.RectTransform.Canvas!);
        int dimming = canvases.IndexOf(popUp.GetComponent<RectTransform>()!.Canvas!);
        Assert.True(counter >= 0 && cash >= 0, "the counters are not drawn");
        Assert.True(counter < dimming && cash < dimming, $"the gem counter is drawn at {counter}, the cash at {cash}, the pop-up at {dimming}");
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_settings_menus_close_button_stands_apart_from_the_marketplace_button(GameLanguage language)
    {
        using var host = GemHost.Start(language: language);
        host.Press(ButtonManager.staticButtonManagerScript!.settingsCanvas!.Find("Settings Button Face")!);
        host.StepSeconds(1);
        // Single makes the test fail unless exactly one active button is named "Close", so a
        // second one cannot be measured by mistake.
        var close = host.Engine.Behaviours.OfType<Ovanti.Ui.Settings.QorButtonSettingsMenu>().Single(b => b.SceneObject.name == "Close" && b.SceneObject.ActiveInHierarchy).SceneObject;
        // Growing the button by 24 turns the wanted gap into an overlap test: a gap of 23
        // collides, a gap of exactly 24 passes.
        var room = Grown(Corners(close), CloseButtonRoom);
        foreach (var counter in CounterBoxes(host))
            Assert.False(Overlap(room, counter), $"the settings' close button {Corners(close)} stands by the gem counter's {counter}");
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_welcome_back_pop_ups_collect_button_stands_apart_from_the_marketplace_button(GameLanguage language)
    {
        // The host is built directly, not through GemHost.Start, because this case needs the
        // "away" street, whose start brings up the welcome-back pop-up.
        using var host = new HeadlessHost(language, prepareDataDirectory: (dir, clock) => Ovanti.Tools.StreetFixtures.Write("away", dir, clock));
        host.StepUntilStreetReady();
        host.StepSeconds(1);
        Assert.True(host.Game.ReturnToGamePopUpIsShowing);
        // The marketplace button has to be visible together with the pop-up, or keeping them apart
        // would prove nothing.
        Assert.True(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!.ActiveInHierarchy);
        var collect = host.Engine.Behaviours.OfType<Ovanti.Progression.Away.QorButtonCollect>().Single().SceneObject;
        var room = Grown(Corners(collect), CloseButtonRoom);
        foreach (var counter in CounterBoxes(host))
            Assert.False(Overlap(room, counter), $"the collect button {Corners(collect)} stands by the gem counter's {counter}");
    }

    [Theory]
    [InlineData(GameLanguage.English, 1234567, "1,234,567")]
    [InlineData(GameLanguage.Persian, 1234567, "۱\u066C۲۳۴\u066C۵۶۷")]
    [InlineData(GameLanguage.Persian, 999, "۹۹۹")]
    public void The_count_groups_its_thousands_with_the_languages_separator(GameLanguage language, int gems, string expected)
    {
        // The count is written into the save before the game loads it. 999 has no thousands to
        // part, so its row shows the Persian digits without a separator.
        using var host = GemHost.Start(language: language, adjust: d => d.playerGems = gems);
        host.Game.RefreshGemText();
        Assert.Equal(expected, host.Game.gemText!.text);
    }
}
