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
        Assert.True(game.gemText!.SceneObject.ActiveInHierarchy);
        var count = Corners(game.gemText.SceneObject);
        var icon = Corners(game.gemIconRt!.SceneObject.Find("Gem Icon")!);
        var button = Corners(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!);

        Assert.True(count.upperRight.X <= button.lowerLeft.X, $"the count reaches to {count.upperRight.X}, the button starts at {button.lowerLeft.X}");
        Assert.True(count.lowerLeft.X >= icon.upperRight.X, $"the count starts at {count.lowerLeft.X}, the icon ends at {icon.upperRight.X}");
        Assert.True(count.upperRight.X - count.lowerLeft.X >= 120, "the count has too little room for a thousands figure");
    }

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
        host.StepSeconds(1);
        var title = Corners(Menus[menu].title(host.Game).SceneObject);
        var middle = (title.lowerLeft + title.upperRight) / 2;
        var strip = (middle - MenuLayout.TitleStripSize / 2, middle + MenuLayout.TitleStripSize / 2);
        Assert.True(title.lowerLeft.X >= strip.Item1.X && title.upperRight.X <= strip.Item2.X, $"the title {title} is wider than its strip {strip}");
        var plate = Corners(host.Game.gemIconRt!.SceneObject);
        var button = Corners(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!);
        Assert.False(Overlap(plate, strip), $"the gem counter {plate} overlaps the title strip {strip}");
        Assert.False(Overlap(button, strip), $"the marketplace button {button} overlaps the title strip {strip}");
    }

    [Theory]
    [InlineData(GameLanguage.English, 1234567, "1,234,567")]
    [InlineData(GameLanguage.Persian, 1234567, "۱\u066C۲۳۴\u066C۵۶۷")]
    [InlineData(GameLanguage.Persian, 999, "۹۹۹")]
    public void The_count_groups_its_thousands_with_the_languages_separator(GameLanguage language, int gems, string expected)
    {
        using var host = GemHost.Start(language: language, adjust: d => d.playerGems = gems);
        host.Game.RefreshGemText();
        Assert.Equal(expected, host.Game.gemText!.text);
    }
}
