/*
 * Keeps the fonts the labels are written with: CopyFontSlots overwrites the current six with one
 * language's six, and UseFont then puts a slot's font into labels. SetLanguageVariables does this
 * copy only on its first call, so a language's slots must be filled before then.
 */
using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>The six font slots in use, and the same six for each language.</summary>
public sealed partial class Localizer
{
    /// <summary>
    /// Values set here beforehand are lost at the copy. A null slot makes UseFont leave the label's
    /// own font in place.
    /// </summary>
    public Font? currentWordFont;
    public Font? currentWordFontOutlined;
    public Font? currentNumberFont;
    public Font? currentNumberFontOutlined;
    public Font? currentNumberFontShopAmount;
    public Font? currentNumberFontShopPrice;

    public Font? englishWordFont;
    public Font? englishWordFontOutlined;
    public Font? englishNumberFont;
    public Font? englishNumberFontOutlined;
    public Font? englishNumberFontShopAmount;
    public Font? englishNumberFontShopPrice;

    /// <summary>
    /// An empty slot here is copied as null, with no fall back to the English font of the same
    /// slot.
    /// </summary>
    public Font? persianWordFont;
    public Font? persianWordFontOutlined;
    public Font? persianNumberFont;
    public Font? persianNumberFontOutlined;
    public Font? persianNumberFontShopAmount;
    public Font? persianNumberFontShopPrice;
}
