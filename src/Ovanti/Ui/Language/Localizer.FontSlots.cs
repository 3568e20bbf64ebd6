using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>
/// The six font slots of the build's language copied into the current slots, and the labels the
/// language's table of fonts names written with the current ones.
/// </summary>
public sealed partial class Localizer
{
    /// <summary>The whole set of six, in slot order: word, word outlined, number, number outlined, shop amount, shop price.</summary>
    public Font?[] CurrentFontSlots =>
        [currentWordFont, currentWordFontOutlined, currentNumberFont, currentNumberFontOutlined, currentNumberFontShopAmount, currentNumberFontShopPrice];

    private void CopyFontSlots(bool persian)
    {
        currentWordFont = persian ? persianWordFont : englishWordFont;
        currentWordFontOutlined = persian ? persianWordFontOutlined : englishWordFontOutlined;
        currentNumberFont = persian ? persianNumberFont : englishNumberFont;
        currentNumberFontOutlined = persian ? persianNumberFontOutlined : englishNumberFontOutlined;
        currentNumberFontShopAmount = persian ? persianNumberFontShopAmount : englishNumberFontShopAmount;
        currentNumberFontShopPrice = persian ? persianNumberFontShopPrice : englishNumberFontShopPrice;
    }

    /// <summary>Writes a slot's font into labels the language lays out; a slot left empty keeps the layout's font.</summary>
    private static void UseFont(Font? slot, params Label?[] labels)
    {
        if (slot is null)
            return;
        foreach (var label in labels)
            if (label is not null)
                label.font = slot;
    }
}
