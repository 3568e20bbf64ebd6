namespace Ovanti.Tools.Simulation;

/// <summary>
/// Something the player can buy now or later: its kind and store, what it costs, the cash per second
/// it adds, where the player goes to buy it, and the press that buys it there. Every feature that
/// sells something adds its offers (<see cref="IOfferSource"/>); the bot chooses among them all.
/// </summary>
public sealed record Purchase(string Kind, int Store, double Cost, double Gain, PurchasePlace Place, Action Buy)
{
    /// <summary>Seconds of the added income it takes to earn back the cost.</summary>
    public double Payback => Gain > 0 ? Cost / Gain : double.PositiveInfinity;
}

/// <summary>Where a purchase is made: a lot on the street (its FOR SALE sign), or a tab's menu.</summary>
public readonly record struct PurchasePlace(int Lot, int Tab)
{
    public const int NoTab = -1;

    public static PurchasePlace OnLot(int lot) => new(lot, NoTab);

    public static PurchasePlace InTab(int tab) => new(-1, tab);

    public bool OnStreet => Tab == NoTab;
}

/// <summary>A feature's offers to the player: what it sells now, each with its price, its gain and its press.</summary>
public interface IOfferSource
{
    void AddOffers(PlayerBot bot, StreetView view, List<Purchase> offers);
}
