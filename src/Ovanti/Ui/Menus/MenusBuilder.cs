/*
 * Builds the menu canvas once and hands its parts to the objects that drive them later. The
 * backdrop comes first, then one panel with a title for each tab, then the pages and header rows
 * inside those panels. On the way, references to panels, labels and the page switch are stored in
 * the game and the tutorial listener, which is how they reach these objects afterwards. The
 * backdrop and panels are left inactive, and the returned record gives the features the pages and
 * headers to fill.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Tutorial;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Menus;

/// <summary>
/// Builds the four menus over their backdrop: each a panel with a title and a scrolling page, hidden
/// until its tab opens it. The upgrades menu has two pages (staff and house) with the page switch and
/// the status counter in its header; the boosters menu's header shows the total gem multiplier; the
/// ledger's header is left to the ledger's buy-rate switch.
/// </summary>
internal static class MenusBuilder
{
    /// <summary>
    /// Indexed by tab number, so the order must match the tab constants in Game and there must be a
    /// name for each tab. The name also goes into the panel's slide clip and state, so renaming a
    /// menu renames its open state.
    /// </summary>
    public static readonly string[] MenuObjectNames = ["Player Menu", "Upgrades Menu", "Boosters Menu", "Ledger Menu"];

    public static readonly Color TitleColor = Color.FromHex("#3A2E4F");
    public static readonly Color RuleColor = Color.FromHex("#F0D3A0");
    /// <summary>
    /// The title colour at 62% opacity, so the street still shows through.
    /// </summary>
    public static readonly Color BackdropColor = Color.FromHex("#3A2E4F").WithAlpha(0.62f);

    public const int TotalMultiplierRow = 67;

    /// <summary>
    /// The game's audio source must be set before this runs, because the page switch copies the
    /// reference while its header is built.
    /// </summary>
    public static MenuPages Build(Engine engine, Game game, TutorialListener tutorial)
    {
        var canvas = ScreenCanvas(engine, "Menu Canvas", MenuLayout.MenuCanvasOrder);
        BuildBackdrop(engine, canvas, game);

        var panels = new SceneObject[Game.TabCount];
        var titles = new Label[Game.TabCount];
        for (int i = 0; i < Game.TabCount; i++)
            (panels[i], titles[i]) = BuildPanel(engine, canvas, MenuObjectNames[i]);
        game.tabMenuArray = panels;
        game.upgradeMenuLabel = titles[Game.UpgradesTab];
        game.boosterMenuLabel = titles[Game.BoostersTab];
        game.ledgerMenuLabel = titles[Game.LedgerTab];

        var full = (MenuLayout.WellPosition, MenuLayout.WellSize);
        // Taking the header off the top moves the centre down by half its height: a well centred
        // at -30 and 1240 high becomes a page centred at -95 and 1110 high. Its top is then at
        // 460, exactly the header's bottom edge, and the well's bottom edge stays at -650.
        var belowHeader = (MenuLayout.WellPosition - new Vector2(0, MenuLayout.HeaderHeight / 2),
            MenuLayout.WellSize - new Vector2(0, MenuLayout.HeaderHeight));

        var player = ScrollPageBuilder.Build(engine, "Player Page", panels[Game.PlayerTab], full.Item1, full.Item2, MenuLayout.WellSize.Y);
        game.playerMenuScript = PlayerMenuBuilder.Build(engine, panels[Game.PlayerTab], player, titles[Game.PlayerTab]);

        var upgradesHeader = Header(engine, panels[Game.UpgradesTab]);
        var staff = ScrollPageBuilder.Build(engine, "Staff Page", panels[Game.UpgradesTab], belowHeader.Item1, belowHeader.Item2, belowHeader.Item2.Y);
        var house = ScrollPageBuilder.Build(engine, "House Page", panels[Game.UpgradesTab], belowHeader.Item1, belowHeader.Item2, belowHeader.Item2.Y);
        // Both upgrade pages fill the same rectangle, so only one may be active at a time; the
        // staff page is the one shown first.
        house.SceneObject.SetActive(false);
        // Comes after both pages because the switch in this header is given their scene objects.
        BuildUpgradesHeader(engine, upgradesHeader, game, tutorial, staff.SceneObject, house.SceneObject);

        var boostersHeader = Header(engine, panels[Game.BoostersTab]);
        var boosters = ScrollPageBuilder.Build(engine, "Boosters Page", panels[Game.BoostersTab], belowHeader.Item1, belowHeader.Item2, belowHeader.Item2.Y);
        BuildBoostersHeader(engine, boostersHeader, game);

        var ledgerHeader = Header(engine, panels[Game.LedgerTab]);
        var ledger = ScrollPageBuilder.Build(engine, "Ledger Page", panels[Game.LedgerTab], belowHeader.Item1, belowHeader.Item2, belowHeader.Item2.Y);

        foreach (var panel in panels)
            panel.SetActive(false);
        return new MenuPages(player, staff, house, boosters, ledger, upgradesHeader, boostersHeader, ledgerHeader);
    }

    /// <summary>The dark backdrop over the street, which also keeps the finger off it, with its pattern of coins and stars.</summary>
    private static void BuildBackdrop(Engine engine, SceneObject canvas, Game game)
    {
        var backdrop = Rect(engine, "Menu Backdrop", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        backdrop.Stretch();
        backdrop.SceneObject.AddComponent<Image>().color = BackdropColor;
        var pattern = Rect(engine, "Menu Backdrop Pattern", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        pattern.Stretch();
        var patternImage = pattern.SceneObject.AddComponent<Image>();
        // The tiles are separate images under this object, so its own image stays clear and adds
        // no colour over the screen.
        patternImage.color = Color.Clear;
        patternImage.raycastTarget = false;
        float tile = MenuLayout.PatternTile;
        var screen = GameScreenSize;
        // Tiles are placed by their centres but counted by their lower left edges, so the last row
        // or column may overhang the screen and no gap is left. On a 1080 × 1920 screen, 270-unit
        // tiles give 4 columns that fit exactly and 8 rows, the last starting at 1890.
        for (float y = tile / 2; y - tile / 2 < screen.Y; y += tile)
            for (float x = tile / 2; x - tile / 2 < screen.X; x += tile)
                Image(engine, "Tile", pattern.SceneObject, "menu-backdrop-pattern", Vector2.Zero, new Vector2(x, y), new Vector2(tile, tile)).raycastTarget = false;
        // The pattern is a sibling of the backdrop, not its child, so each has to be switched off
        // by itself.
        backdrop.SceneObject.SetActive(false);
        pattern.SceneObject.SetActive(false);
        game.tabMenuBackground = backdrop.SceneObject;
        game.tabMenuBackgroundPatternImg = patternImage;
    }

    private static Vector2 GameScreenSize => Config.GameScreen.Size;

    private static (SceneObject panel, Label title) BuildPanel(Engine engine, SceneObject canvas, string name)
    {
        // Anchored to the middle of the screen's bottom edge: with its centre at 960 and a height
        // of 1400, the panel starts 260 units up, above the height of the 240-unit tab bar.
        var panel = Image(engine, name, canvas, "menu-panel", new Vector2(0.5f, 0), new Vector2(0, MenuLayout.PanelCentreY), MenuLayout.PanelSize);
        panel.SceneObject.AddComponent<Animator>().controller = MenuAnimations.Menu(name);
        var title = Label(engine, "Title", panel.SceneObject, MenuLayout.TitlePosition, MenuLayout.TitleSize, GameFonts.Word, 46, TitleColor);
        Fitted(title, 28);
        return (panel.SceneObject, title);
    }

    /// <summary>A row at the top of the well, set off from the page below it by a rule.</summary>
    private static RectTransform Header(Engine engine, SceneObject panel)
    {
        // The well's top edge in panel units, -30 + 620 = 590, which puts the centre of the
        // 130-unit header at 525.
        var top = MenuLayout.WellPosition.Y + MenuLayout.WellSize.Y / 2;
        var header = Rect(engine, "Header", panel, new Vector2(0.5f, 0.5f), new Vector2(0, top - MenuLayout.HeaderHeight / 2),
            new Vector2(MenuLayout.WellSize.X, MenuLayout.HeaderHeight));
        // Anchored to the header's bottom edge, where the page begins, and 40 units short of the
        // well at either side.
        var rule = Rect(engine, "Rule", header.SceneObject, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(MenuLayout.WellSize.X - 80, 6));
        var line = rule.SceneObject.AddComponent<Image>();
        line.color = RuleColor;
        line.raycastTarget = false;
        return header;
    }

    /// <summary>The status counter on the left, the page switch on the right.</summary>
    private static void BuildUpgradesHeader(Engine engine, RectTransform header, Game game, TutorialListener tutorial, SceneObject staff, SceneObject house)
    {
        var icon = Image(engine, "Status Icon", header.SceneObject, "icon-status", new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(92, 92));
        icon.raycastTarget = false;
        // Spans -330 to 30 from the header's centre, between the icon, which ends at -342, and the
        // switch, which starts at 208.
        var status = Label(engine, "statusCurrencyText", header.SceneObject, new Vector2(-150, 0), new Vector2(360, 80), GameFonts.Number, 44, TitleColor);
        status.alignment = TextAlignment.Left;
        Fitted(status, 24);
        status.text = "0";
        game.statusCurrencyText = status;

        // Starts with the disabled face; the switch receives this image along with the sprites for
        // both pages, so it can change the face itself.
        var face = Image(engine, "Upgrade Type Toggle", header.SceneObject, "page-switch-disabled", new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(240, 104));
        var toggle = face.SceneObject.AddComponent<QorButtonUpgradeTypeToggle>();
        toggle.audioCenterAudioSource = game.audioCenterAudioSource;
        toggle.staffPage = staff;
        toggle.housePage = house;
        toggle.myImgComponent = face;
        toggle.buttonUpStaffSprite = Platform.Sprite.Named("page-switch-staff");
        toggle.buttonDepressedStaffSprite = Platform.Sprite.Named("page-switch-staff-pressed");
        toggle.buttonUpHouseSprite = Platform.Sprite.Named("page-switch-house");
        toggle.buttonDepressedHouseSprite = Platform.Sprite.Named("page-switch-house-pressed");
        toggle.buttonDisabledSprite = Platform.Sprite.Named("page-switch-disabled");
        tutorial.upgradeTypeToggle = toggle;
    }

    /// <summary>"TOTAL MULTIPLIER" and the gem multiplier beside it.</summary>
    private static void BuildBoostersHeader(Engine engine, RectTransform header, Game game)
    {
        var caption = Label(engine, "Total Multiplier Label", header.SceneObject, new Vector2(-120, 0), new Vector2(560, 80), GameFonts.Word, 40, TitleColor);
        Fitted(caption, 24);
        // No caption text is set here; the game keeps the label, while the value beside it starts
        // at "X1".
        game.boosterGemMultiplierCaption = caption;
        var value = Label(engine, "boosterGemMultiplierText", header.SceneObject, new Vector2(260, 0), new Vector2(220, 80), GameFonts.NumberOutlined, 52, Color.White);
        value.text = "X1";
        game.boosterGemMultiplierText = value;
    }
}
