/*
 * Opens the unlocked street in English and in Persian and compares where the same parts stand, so
 * that the mirroring is measured against the English layout and not against fixed numbers. Two
 * tables, Screens and MirroredOnScreen, map a screen's name to a function that picks its parts;
 * the theories receive the names, and Parts or ScreenBoxes turns the picked parts into plain
 * values while their host is alive. The two lists are then matched by index, so a function must
 * yield its parts in the same order in both languages. The remaining tests look at turned
 * pictures, at text boxes that must not touch their neighbours and at the font slots.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Text;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Language;

/// <summary>
/// Each screen laid out in both languages: what Persian reads from the right stands mirrored about
/// its row's or card's middle (labels set against the other side), and the two-line Persian amounts
/// keep clear of the words beside them.
/// </summary>
public sealed class PersianLayoutTests
{
    /// <summary>The parts of a screen that a right-to-left reader sees mirrored.</summary>
    private static readonly Dictionary<string, Func<Game, IEnumerable<SceneObject>>> Screens = new()
    {
        ["ledger row"] = g => Row(g).Children.Concat(Row(g).Children.First(c => c.name == Localizer.LedgerRowCircles).Children),
        ["manager card"] = g => g.managerUpgradeButtonArray[0].cardLabelRt!.SceneObject.Children,
        ["booster card"] = g => g.boosterUpgradeButtonArray[0].SceneObject.Children[0].Children,
        ["player menu"] = g => g.playerMenuScript!.playerStatLabelsArray.Concat(g.playerMenuScript.playerStatValuesArray)
            .Append(g.playerMenuScript.incomeNameText!).Append(g.playerMenuScript.incomeValueText!).Select(l => l.SceneObject),
        ["leaderboard view"] = _ => ButtonManager.staticButtonManagerScript!.leaderboardView is { } view
            ? view.boardNameTexts.Concat(view.boardScoreTexts).Select(l => l.SceneObject) : [],
    };

    /// <summary>
    /// The button is one child of its ledger row, so the row with all its parts is reached through
    /// the button's parent.
    /// </summary>
    private static SceneObject Row(Game game) => game.ledgerUpgradeButtonArray[0].SceneObject.Parent!;

    /// <summary>
    /// The theory carries the names alone, which also label its cases; a test looks the function up
    /// again by name, so a new entry in the table becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> ScreenNames() => [.. Screens.Keys];

    private static List<(string name, float x, TextAlignment? alignment)> Parts(GameLanguage language, string screen)
    {
        using var host = MenuHost.Unlocked(language);
        // The spread runs the query at once; a lazy sequence would be read after the host is
        // disposed. The alignment is null for a part without a Label, which the comparison relies
        // on.
        return [.. Screens[screen](host.Game).Select(o => (o.name, o.GetComponent<RectTransform>()!.anchoredPosition.X, o.GetComponent<Label>()?.alignment))];
    }

    /// <summary>
    /// The pictures that show a direction: the time jumps' clocks with their fast-forward mark (on the
    /// cards and in the pop-up), the interface scale's small-to-large screens and the marketplace
    /// banner's blocks (its week's time jump first) are turned round in Persian, the banner's words
    /// upright on them; the multipliers' pictures, which hold no direction, never are.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void In_Persian_the_pictures_that_run_along_the_reading_are_turned_round(GameLanguage language)
    {
        using var host = MenuHost.Unlocked(language);
        var game = host.Game;
        bool persian = language == GameLanguage.Persian;
        // A picture is turned by a negative X scale of its own; the scale of its parents does not
        // count here.
        static bool Turned(SceneObject o) => o.localScale.X < 0;
        foreach (var card in game.boosterUpgradeButtonArray)
        {
            var picture = card.SceneObject.Children[0].Find(Ovanti.Progression.Boosters.QorButtonBooster.PictureName)!;
            // Both conditions must hold, so the English run expects no card's picture to be
            // turned, time jump or not.
            Assert.Equal(persian && card.IsTimeJump, Turned(picture));
        }
        Assert.Equal(persian, Turned(ButtonManager.staticButtonManagerScript!.interfaceScaleRow[0]!.SceneObject));

        var popUp = game.boosterPopUpScript!;
        var timeJump = Array.FindIndex(game.boosterUpgradeButtonArray, b => b.IsTimeJump);
        var multiplier = Array.FindIndex(game.boosterUpgradeButtonArray, b => !b.IsTimeJump);
        // The pop-up uses one image for all boosters, so it is opened for a time jump, a
        // multiplier and a time jump again: the turn has to be undone for the second and put back
        // for the third.
        popUp.RemoteInitialization(timeJump, "", "");
        Assert.Equal(persian, Turned(popUp.currentBoosterImage!.SceneObject));
        popUp.RemoteInitialization(multiplier, "", "");
        Assert.False(Turned(popUp.currentBoosterImage.SceneObject));
        popUp.RemoteInitialization(timeJump, "", "");
        Assert.Equal(persian, Turned(popUp.currentBoosterImage.SceneObject));

        var purchaser = ButtonManager.staticButtonManagerScript!.purchaserScript!;
        var banner = purchaser.gemStorePromoBtnRt!;
        var words = purchaser.gemStorePromoBtn!.cardLabelRt!.SceneObject;
        Assert.Equal(persian, Turned(banner.SceneObject));
        // LossyScale includes the parents, so words on a banner scaled by -1 come out positive
        // only if they are turned back themselves: -1 times -1 is 1.
        Assert.True(words.LossyScale.X > 0, "the banner's words are drawn mirrored");
        float days = purchaser.gemStorePromoBtnTextArray[0]!.RectTransform.Layout.Centre.X;
        float middle = banner.Layout.Centre.X;
        // The first text belongs to the block that leads the banner, so its centre lies right of
        // the banner's middle in Persian and not right of it in English.
        Assert.Equal(persian, days > middle);
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void In_Persian_each_screen_is_its_English_layout_mirrored(string screen)
    {
        var english = Parts(GameLanguage.English, screen);
        var persian = Parts(GameLanguage.Persian, screen);
        Assert.NotEmpty(english);
        Assert.Equal(english.Count, persian.Count);
        // Without one part off the middle the test would prove nothing, because a row of zeros
        // equals its own mirror image.
        Assert.Contains(english, p => p.x != 0);
        for (int i = 0; i < english.Count; i++)
        {
            Assert.Equal(english[i].name, persian[i].name);
            // Positions are measured from the anchor, so mirroring is a change of sign: 40 in
            // English must be -40 in Persian, compared to three decimals.
            Assert.Equal(-english[i].x, persian[i].x, 3);
            Assert.Equal(english[i].alignment is { } a ? RightToLeft.Opposite(a) : null, persian[i].alignment);
        }
    }

    /// <summary>
    /// Takes the label's corners at (0, 0) and (1, 1) as least and greatest, which holds for text
    /// drawn upright. Parts that may be turned are measured with Bounds() instead.
    /// </summary>
    private static (Vector2 min, Vector2 max) BoxOf(Label label)
    {
        var layout = label.RectTransform.Layout;
        return (layout.PointAt(Vector2.Zero), layout.PointAt(Vector2.One));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that share just an edge do not overlap: with 0 to 10
    /// beside 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void A_manager_cards_price_keeps_clear_of_GET_and_the_info_text_and_a_ledger_price_of_its_buttons_top(GameLanguage language)
    {
        using var host = MenuHost.Unlocked(language, d => (d.playerCash, d.playerCashTier) = (5, 9));
        host.ClickTab(Game.UpgradesTab);
        host.StepSeconds(0.3f);
        // Cards that are not on show are left out, as their text is not drawn and cannot collide
        // with anything.
        foreach (var card in host.Game.managerUpgradeButtonArray.Where(c => c.SceneObject.ActiveInHierarchy))
        {
            var price = BoxOf(card.managerPriceText!);
            Assert.False(Overlap(price, BoxOf(card.managerGetText!)), card.managerPriceText!.text);
            Assert.False(Overlap(price, BoxOf(card.managerInfoText!)), card.managerPriceText!.text);
        }
        foreach (var row in host.Game.ledgerUpgradeButtonArray)
        {
            var face = row.myImageComponent!.RectTransform.Layout;
            // Y grows upwards, so the top of the price must lie below the top edge of the button's
            // face.
            Assert.True(BoxOf(row.upgradeCostAmountText!).max.Y < face.PointAt(Vector2.One).Y);
        }
    }

    /// <summary>
    /// Parts that Persian moves to the mirror place on the screen (whatever edge they are set against),
    /// and whether their picture is turned round too: a switch's knob and an arrow point the reading way.
    /// </summary>
    private static readonly Dictionary<string, (Func<Game, ButtonManager, IEnumerable<SceneObject>> parts, bool turned)> MirroredOnScreen = new()
    {
        ["upgrades header"] = ((g, _) => g.statusCurrencyText!.SceneObject.Parent!.Children, false),
        ["settings switches"] = ((_, b) => b.settingsButtons.Append(b.incomeLineSwitch).Select(s => s!.SceneObject), true),
        ["home browser arrows"] = ((_, b) => [b.prestigeLeftArrow!, b.prestigeRightArrow!], true),
        ["checkout logos"] = ((_, b) => [b.finalPrestigePopUp!.Find(ButtonManager.CheckoutLogoNames[0])!, b.finalPrestigePopUp.Find(ButtonManager.CheckoutLogoNames[2])!], false),
        ["player portrait row"] = ((g, _) => [g.playerMenuScript!.genderBtnAnim!.SceneObject, g.playerMenuScript.raceBtnAnim!.SceneObject,
            g.playerMenuScript.genderSymbolImg!.SceneObject, g.playerMenuScript.playerImg!.SceneObject.Parent!.Find("Leaderboard Button")!, g.prestigeButton!], false),
        ["marketplace cards"] = ((_, b) => b.purchaserScript!.gemStoreBtnRtArray.Select(c => c!.SceneObject), false),
        ["radio watch button"] = ((_, b) => b.adMenuBtnScript!.childTextRectTransform!.SceneObject.Children, false),
        ["checkout arrow"] = ((_, b) => [b.finalPrestigePopUp!.Find(ButtonManager.CheckoutLogoNames[1])!], true),
    };

    public static TheoryData<string> MirroredOnScreenNames() => [.. MirroredOnScreen.Keys];

    /// <summary>
    /// Measures each part's edges from the middle of its parent, which makes the two languages
    /// comparable even if the parent itself stands elsewhere. The parent's width goes along so that
    /// the test can confirm both were laid out in the same space.
    /// </summary>
    private static List<(string name, float left, float right, float width, float scaleX)> ScreenBoxes(GameLanguage language, string screen)
    {
        using var host = MenuHost.Unlocked(language);
        return [.. MirroredOnScreen[screen].parts(host.Game, ButtonManager.staticButtonManagerScript!).Select(o =>
        {
            var (min, max) = o.GetComponent<RectTransform>()!.Layout.Bounds();
            var (parentMin, parentMax) = o.Parent!.GetComponent<RectTransform>()!.Layout.Bounds();
            float middle = (parentMin.X + parentMax.X) / 2;
            return (o.name, min.X - middle, max.X - middle, parentMax.X - parentMin.X, o.localScale.X);
        })];
    }

    [Theory]
    [MemberData(nameof(MirroredOnScreenNames))]
    public void In_Persian_these_parts_stand_at_their_English_places_mirrored_on_the_screen(string screen)
    {
        var english = ScreenBoxes(GameLanguage.English, screen);
        var persian = ScreenBoxes(GameLanguage.Persian, screen);
        Assert.NotEmpty(english);
        // A centred part has left equal to minus right and looks the same mirrored, so at least
        // one part must be off centre by more than rounding. Turned pictures are exempt because
        // their scale shows the change.
        Assert.Contains(english, p => MathF.Abs(p.left + p.right) > 1 || MirroredOnScreen[screen].turned);
        for (int i = 0; i < english.Count; i++)
        {
            Assert.Equal(english[i].name, persian[i].name);
            Assert.Equal(english[i].width, persian[i].width, 2);
            // Mirroring swaps the edges as well as the signs: a part from 10 to 30 in English must
            // run from -30 to -10 in Persian, so its left edge comes from the English right one.
            Assert.Equal(-english[i].right, persian[i].left, 2);
            Assert.Equal(-english[i].left, persian[i].right, 2);
            Assert.Equal(MirroredOnScreen[screen].turned ? -english[i].scaleX : english[i].scaleX, persian[i].scaleX);
        }
    }

    [Fact]
    public void The_Persian_start_copies_the_Persian_font_slots_and_writes_the_fixed_labels_with_them()
    {
        using var host = MenuHost.Unlocked(GameLanguage.Persian);
        var l = Localizer.staticLocalizerScript!;
        Font?[] persian = [l.persianWordFont, l.persianWordFontOutlined, l.persianNumberFont, l.persianNumberFontOutlined, l.persianNumberFontShopAmount,
            l.persianNumberFontShopPrice];
        // The comparison goes by position, so the array above must list the fonts in the order of
        // CurrentFontSlots.
        Assert.True(persian.SequenceEqual(l.CurrentFontSlots));
        Assert.Same(l.currentWordFont, host.Game.settingsLabelTexts[1]!.font);
        Assert.False(host.Game.moneyEarnedWhileAwayText!.enableWordWrapping);
        Assert.Equal(2, host.Game.cashText!.text.Split('\n').Length);
    }
}
