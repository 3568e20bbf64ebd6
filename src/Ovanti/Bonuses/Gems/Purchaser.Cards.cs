using Ovanti.Ui.Language;
using System.Collections;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// Filling the cards and the banner: names and gem amounts at once in the language's fonts, prices
/// once the store has answered (a store that never answers leaves them empty, and no purchase starts).
/// </summary>
public sealed partial class Purchaser
{
    public const int MarketplaceTitleRow = 30;
    public const int DaysRow = 31;
    public const int GemsRow = 32;
    public const int OnlyRow = 33;
    public const int GetItNowRow = 34;
    public const int TimeJumpRow = 68;
    public const int FreeRow = 88;

    /// <summary>The promotion's days, in each language's digits.</summary>
    public const string EnglishPromotionDays = "7 ";
    public const string PersianPromotionDays = " ۷";

    private IEnumerator FillCardsCo()
    {
        var localizer = Localizer.staticLocalizerScript!;
        var game = GameScript;
        var rows = localizer.stringTable_current;
        if (gemMarketplaceLabel is not null)
        {
            gemMarketplaceLabel.text = rows[MarketplaceTitleRow];
            gemMarketplaceLabel.font = localizer.currentWordFont;
        }
        for (int i = 0; i < gemStoreBtnLabelTextArray.Length; i++)
        {
            if (gemStoreBtnLabelTextArray[i] is { } name)
            {
                name.text = rows[GemProducts.FirstNameRow + i];
                name.font = localizer.currentWordFont;
            }
            if (gemStoreBtnAmountTextArray[i] is { } amount)
            {
                amount.text = game.FormatBigNumbersIntoString(amountGainedGemStoreBtnArray[i], 0, false);
                amount.font = localizer.currentNumberFontShopAmount;
            }
            if (gemStoreBtnPriceTextArray[i] is { } price)
                price.font = localizer.currentNumberFontShopPrice;
        }
        while (!IsInitialized)
            yield return null;
        WritePrices(rows, localizer.gameLanguage == GameLanguage.Persian);
    }

    private void WritePrices(List<string> rows, bool persian)
    {
        var game = GameScript;
        if (gemStoreBtnPriceTextArray[GemProducts.PerDiemCard] is { } free)
            free.text = rows[FreeRow];
        for (int i = 1; i < gemStoreBtnPriceTextArray.Length; i++)
            if (gemStoreBtnPriceTextArray[i] is { } price && GemProducts.Cards[i].ProductId is { } id)
                price.text = PriceText(id);
        var texts = gemStorePromoBtnTextArray;
        Write(texts[0], persian ? rows[DaysRow] + PersianPromotionDays : EnglishPromotionDays + rows[DaysRow]);
        Write(texts[1], rows[TimeJumpRow]);
        Write(texts[2], game.FormatBigNumbersIntoString(GemProducts.PromotionGems, 0, false));
        Write(texts[3], rows[GemsRow]);
        string promoPrice = PriceText(consumable_PromotionalOffer);
        Write(texts[4], persian ? promoPrice + " " + rows[OnlyRow] : rows[OnlyRow] + " " + promoPrice);
        Write(texts[5], rows[GetItNowRow]);
    }

    /// <summary>A product's price as the store gives it, in the cash form; empty for a product the store does not know.</summary>
    private string PriceText(string productId) =>
        purchases?.FindProduct(productId) is { } product ? GameScript.FormatBigNumbersIntoCashString((float)product.LocalizedPrice, 0) : "";

    private static void Write(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
