namespace Ovanti.Tools.Simulation;

/// <summary>
/// The FOR SALE signs: a store for its price, bought by a tap on its sign on its own lot. Its gain is
/// its own rate (what it earns once tapped or managed): a new store also brings its ledger row and its
/// manager, so a player buys it as soon as it pays back about as well as a raise.
/// </summary>
public sealed class StoreOffers : IOfferSource
{
    public void AddOffers(PlayerBot bot, StreetView view, List<Purchase> offers)
    {
        var game = bot.Host.Game;
        var s = bot.Host.State;
        for (int n = 0; n < game.forSaleSigns.Length; n++)
        {
            if (s.buildingHasBeenPurchased[n] || game.currentlyConstructingBuilding[n] || !game.forSaleSigns[n].SceneObject.ActiveSelf)
                continue;
            if (n != bot.Host.Lot && !s.swipingIsUnlocked)
                continue;
            var sign = game.forSaleSigns[n];
            offers.Add(new Purchase("store", n, Amounts.Of(s.buildingCosts[n], s.buildingCostTiers[n]), view.Rate(n),
                PurchasePlace.OnLot(n), () => bot.TapSign(sign)));
        }
    }
}
