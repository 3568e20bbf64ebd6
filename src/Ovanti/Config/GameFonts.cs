using Ovanti.Platform;

namespace Ovanti.Config;

/// <summary>The typefaces of the interface. Vazirmatn covers both Latin and Persian.</summary>
public static class GameFonts
{
    private static readonly Color OutlineColor = Color.FromHex("#1E3A34");

    public static readonly Font Word = new("word", "Vazirmatn-Bold.ttf");
    public static readonly Font WordOutlined = new("word-outlined", "Vazirmatn-Black.ttf", 5, OutlineColor);
    public static readonly Font Number = new("number", "Vazirmatn-Bold.ttf");
    public static readonly Font NumberOutlined = new("number-outlined", "Vazirmatn-Black.ttf", 6, OutlineColor);
    public static readonly Font ShopAmount = new("shop-amount", "Vazirmatn-Black.ttf");
    public static readonly Font ShopPrice = new("shop-price", "Vazirmatn-Bold.ttf");

    /// <summary>Every typeface above, for a backend that loads its fonts ahead.</summary>
    public static readonly Font[] All = [Word, WordOutlined, Number, NumberOutlined, ShopAmount, ShopPrice];
}
