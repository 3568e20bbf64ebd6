using System.Globalization;
using System.Xml.Linq;
using Ovanti.Bonuses.Gems;

namespace Ovanti.Tests.Bonuses.Gems;

/// <summary>
/// A marketplace card's texts against its picture: the price sits on the price plate drawn in the
/// card, the plate stands clear of the card's lower edge, and the gem amount stays above the plate.
/// </summary>
public sealed class MarketplaceCardArtTests : IDisposable
{
    /// <summary>The plate's colour in the card pictures.</summary>
    private const string PlateFill = "#1F7F74";

    /// <summary>The least gap between the plate's outline and the card's outline, in picture pixels.</summary>
    private const float LeastGapAbovePlate = 8;

    private readonly HeadlessHost host = GemHost.Start();

    public void Dispose() => host.Dispose();

    private record struct Box(float Top, float Bottom, float Stroke);

    private static float Number(XElement e, string name) =>
        float.Parse((string?)e.Attribute(name) ?? "0", CultureInfo.InvariantCulture);

    private static Box BoxOf(XElement rect) =>
        new(Number(rect, "y"), Number(rect, "y") + Number(rect, "height"), Number(rect, "stroke-width"));

    /// <summary>The plate's outline and the card's outline (the last rectangle drawn) in a card picture.</summary>
    private static (Box plate, Box face, float height) Read(string sprite)
    {
        var root = XDocument.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", sprite + ".svg")).Root!;
        var rects = root.Descendants().Where(e => e.Name.LocalName == "rect").ToList();
        int fill = rects.FindIndex(r => (string?)r.Attribute("fill") == PlateFill);
        Assert.True(fill >= 0 && fill + 1 < rects.Count, sprite + " has no price plate");
        var outline = rects[fill + 1];
        return (BoxOf(outline), BoxOf(rects.Last()), Number(root, "height"));
    }

    [Theory]
    [InlineData("gem-card", 0)]
    [InlineData("gem-card-disabled", 0)]
    [InlineData("gem-card-pressed", 1)]
    public void The_price_sits_on_its_plate_clear_of_the_cards_edge_and_below_the_gem_amount(string sprite, int pressed)
    {
        float drop = -pressed * QorButtonGemStore.CardDrop.PressedY;
        var (plate, face, height) = Read(sprite);
        Assert.True(face.Bottom - face.Stroke / 2 - (plate.Bottom + plate.Stroke / 2) >= LeastGapAbovePlate,
            $"{sprite}: the price plate reaches to {plate.Bottom + plate.Stroke / 2}, the card's edge is at {face.Bottom - face.Stroke / 2}");

        var price = GemHost.Purchaser.gemStoreBtnPriceTextArray[1]!.RectTransform;
        var amount = GemHost.Purchaser.gemStoreBtnAmountTextArray[1]!.RectTransform;
        float priceCentre = height / 2 - price.anchoredPosition.Y + drop;
        Assert.InRange(priceCentre, (plate.Top + plate.Bottom) / 2 - 2, (plate.Top + plate.Bottom) / 2 + 2);
        float amountFoot = height / 2 - amount.anchoredPosition.Y + GemHost.Purchaser.gemStoreBtnAmountTextArray[1]!.fontSize / 2 + drop;
        Assert.True(amountFoot <= plate.Top - plate.Stroke / 2, $"{sprite}: the gem amount reaches to {amountFoot}, the plate starts at {plate.Top}");
    }
}
