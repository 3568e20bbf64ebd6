using System.Numerics;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;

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
