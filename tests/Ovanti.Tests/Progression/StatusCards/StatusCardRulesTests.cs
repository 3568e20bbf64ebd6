/*
 * Checks the status card rules as pure functions and data, with no game started. Amounts are pairs
 * of a number and a tier, each tier worth 1000 times the one below, and the price checks rest on
 * that scale. The column's size and the slot it loses next both follow from the number of
 * purchases alone.
 */
using Ovanti.Progression.StatusCards;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.StatusCards;

/// <summary>Buying a card across tiers, the column's shrinking end, the card list and texts.</summary>
public sealed class StatusCardRulesTests
{
    /// <summary>
    /// 1 at tier 1 is 1000 and covers 999 at tier 0, but 0 at tier 1 covers nothing although its
    /// tier is higher. An exact match of price and currency buys.
    /// </summary>
    [Theory]
    [InlineData(999f, 0, 1f, 1, true)]
    [InlineData(999f, 0, 0f, 1, false)]
    [InlineData(10f, 0, 9.5f, 0, false)]
    [InlineData(10f, 0, 10f, 0, true)]
    [InlineData(1f, 2, 999f, 1, false)]
    [InlineData(5f, 0, 1f, 30, true)]
    public void A_card_is_bought_across_tiers_but_not_with_nothing(float price, int priceTier, float currency, int currencyTier, bool buys) =>
        Assert.Equal(buys, StatusCardRules.CanBuy(price, priceTier, currency, currencyTier));

    /// <summary>
    /// The argument is the count before the next purchase. From 193 to 203 the slot lost is 203
    /// minus the count, and each lost slot takes 350 off the panel: at 203, ten are gone and 4568 -
    /// 3500 = 1068. -1 means no slot goes.
    /// </summary>
    [Theory]
    [InlineData(0, 4568, -1)]
    [InlineData(192, 4568, -1)]
    [InlineData(193, 4568, 10)]
    [InlineData(194, 4218, 9)]
    [InlineData(203, 1068, 0)]
    [InlineData(204, 718, -1)]
    public void The_column_refills_193_times_then_loses_a_slot_a_purchase(int purchased, float panel, int removedNext)
    {
        Assert.Equal(panel, StatusCardColumn.PanelHeight(purchased));
        Assert.Equal(removedNext, StatusCardColumn.SlotRemovedBy(purchased));
    }

    [Fact]
    public void The_215_cards_have_a_store_a_kind_and_prices_that_never_fall()
    {
        var cards = StatusCardBalance.Cards;
        Assert.Equal(215, cards.Count);
        Assert.All(cards, c => Assert.InRange(c.Store, 0, StatusCardEffects.AllStores));
        Assert.All(cards, c => Assert.False(string.IsNullOrEmpty(c.Name)));
        // The logarithm puts prices of different tiers on one scale: 1 at tier 1 gives 3, just
        // above 999 at tier 0. Equal neighbours are allowed.
        var decades = cards.Select(c => Math.Log10(c.Price) + 3 * c.PriceTier).ToArray();
        Assert.All(decades.Zip(decades.Skip(1)), p => Assert.True(p.Second >= p.First));
        Assert.Equal(10f, cards[0].Price);
        Assert.Equal(new StatusCardEntry(10, "401K DISCOUNT", 10, 0, 99.9f, StatusCardEffects.PriceCut), cards[0]);
        Assert.Equal(StatusCardEffects.AllStores, cards[5].Store);
        Assert.Equal("EXTRA ECLAIRS", cards[9].Name);
        Assert.Equal(StatusCardEffects.LedgerUpgrades, cards[9].Type);
        Assert.Equal("PUSH PASTRIES", cards[27].Name);
        Assert.Equal((1, StatusCardEffects.Profit), (cards[27].Store, cards[27].Type));
    }

    /// <summary>
    /// Both languages get the English rows, so the expected texts show the word order and layout of
    /// each language, not its translation.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, StatusCardEffects.LedgerUpgrades, "10", "+10 Ledger Upgrades")]
    [InlineData(GameLanguage.English, StatusCardEffects.PriceCut, "99.9", "+99.9% Off")]
    [InlineData(GameLanguage.English, StatusCardEffects.Profit, "3", "Profit X3")]
    [InlineData(GameLanguage.Persian, StatusCardEffects.LedgerUpgrades, "10", "UPGRADES LEDGER 10+")]
    [InlineData(GameLanguage.Persian, StatusCardEffects.PriceCut, "99.9", "Off %99.9+")]
    [InlineData(GameLanguage.Persian, StatusCardEffects.Profit, "3", "3X PROFIT")]
    public void The_effect_line_in_each_language(GameLanguage language, int type, string factor, string text) =>
        Assert.Equal(text, StatusCardText.Info(language, EnglishStringTable.Rows, type, factor));
}
