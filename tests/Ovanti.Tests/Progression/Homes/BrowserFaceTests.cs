/*
 * Checks two pure calculations behind the homes browser: BrowserFace.Of, which picks the price
 * label and button face from a home's ownership and affordability, and ButtonManager.PriceText,
 * which turns a label into words. Neither test starts a street, so the cases are plain input and
 * output rows.
 */
using Ovanti.Progression.Homes;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Homes;

/// <summary>What the browser's price label and purchase button show for the home on show.</summary>
public sealed class BrowserFaceTests
{
    /// <summary>
    /// The last home has no next one to point to: home 7 stays Enabled without giving status, where
    /// home 0 in the same position is Disabled. An owned home offers Renovations only while it is
    /// affordable and neither the next home is owned nor affordable; otherwise it reads Sold.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true, true, true, HomePriceLabel.ForSale, HomeButtonFace.Arrow)]
    [InlineData(0, false, false, true, false, true, HomePriceLabel.ForSale, HomeButtonFace.Enabled)]
    [InlineData(0, false, false, true, false, false, HomePriceLabel.ForSale, HomeButtonFace.Disabled)]
    [InlineData(0, false, false, false, false, true, HomePriceLabel.ForSale, HomeButtonFace.Disabled)]
    [InlineData(7, false, false, true, false, false, HomePriceLabel.ForSale, HomeButtonFace.Enabled)]
    [InlineData(7, false, false, false, false, true, HomePriceLabel.ForSale, HomeButtonFace.Disabled)]
    [InlineData(2, true, true, true, false, true, HomePriceLabel.Sold, HomeButtonFace.Arrow)]
    [InlineData(2, true, false, true, false, true, HomePriceLabel.Renovations, HomeButtonFace.Enabled)]
    [InlineData(2, true, false, true, true, true, HomePriceLabel.Sold, HomeButtonFace.Arrow)]
    [InlineData(2, true, false, false, false, true, HomePriceLabel.Sold, HomeButtonFace.Disabled)]
    [InlineData(7, true, false, true, false, true, HomePriceLabel.Renovations, HomeButtonFace.Enabled)]
    [InlineData(7, true, false, false, false, true, HomePriceLabel.Sold, HomeButtonFace.Disabled)]
    public void Each_row_of_the_browser_table(int home, bool owned, bool nextOwned, bool affordable, bool nextAffordable, bool givesStatus,
        HomePriceLabel price, HomeButtonFace button) =>
        Assert.Equal(new BrowserFace(price, button), BrowserFace.Of(home, HomeBalance.LastHome, owned, nextOwned, affordable, nextAffordable, givesStatus));

    /// <summary>
    /// The 4 passed below is a price tier, not a home: 1000 to the 4th is a trillion. Persian puts
    /// the number after the tier word.
    /// </summary>
    [Theory]
    [InlineData(HomePriceLabel.ForSale, GameLanguage.English, "$1 Trillion")]
    [InlineData(HomePriceLabel.Sold, GameLanguage.English, "Sold: $1 Trillion")]
    [InlineData(HomePriceLabel.Renovations, GameLanguage.English, "Renovations Available!")]
    [InlineData(HomePriceLabel.ForSale, GameLanguage.Persian, "﷼\u00A0Trillion ۱")]
    [InlineData(HomePriceLabel.Sold, GameLanguage.Persian, "﷼\u00A0Trillion ۱ :Sold")]
    public void The_price_label_names_the_tier_word_of_the_homes_price(HomePriceLabel label, GameLanguage language, string text) =>
        Assert.Equal(text, ButtonManager.PriceText(label, 4, language, TierWords.English, EnglishStringTable.Rows));

    /// <summary>
    /// A single ASCII letter left in the text fails this, so an English fallback would be caught.
    /// </summary>
    [Fact]
    public void A_Persian_game_offers_renovations_in_Persian_words() =>
        Assert.DoesNotContain(ButtonManager.PriceText(HomePriceLabel.Renovations, 4, GameLanguage.Persian, TierWords.English, EnglishStringTable.Rows), char.IsAsciiLetter);
}
