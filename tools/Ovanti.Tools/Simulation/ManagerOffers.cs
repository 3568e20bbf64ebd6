using Ovanti.Core;
using Ovanti.Progression.Managers;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The manager cards, once the upgrades tab is the player's: a hire makes its store run by itself, a
/// profit card multiplies a store's payout (or every store's), a price cut is worth the store it makes
/// cheap. Bought in the open upgrades menu on its staff page.
/// </summary>
public sealed class ManagerOffers : IOfferSource
{
    public void AddOffers(PlayerBot bot, StreetView view, List<Purchase> offers)
    {
        var game = bot.Host.Game;
        var s = bot.Host.State;
        if (!s.uiTabHasBeenUnlocked[Game.UpgradesTab])
            return;
        double income = view.Income(bot.Tapping);
        var cards = game.managerUpgradeButtonArray;
        for (int k = 0; k < cards.Length; k++)
        {
            if (s.managerCardHasKillSwitchList[k])
                continue;
            int store = s.currentManagerStoreNumberList[k];
            int type = s.currentManagerUpgradeEffectType[k];
            if (!bot.Habits.BuysProfitCards && type != ManagerCardEffects.AutoCollect)
                continue;
            var after = view.Copy();
            float factor = s.currentManagerUpgradeRateArray[k];
            double gain;
            if (type == ManagerCardEffects.PriceCut)
                gain = s.buildingHasBeenPurchased[store] ? 0 : view.Rate(store);
            else
            {
                for (int n = 0; n < after.Awards.Length; n++)
                {
                    if (type == ManagerCardEffects.AutoCollect && n == store)
                        after.Managed[n] = true;
                    else if (type == ManagerCardEffects.Profit && (store == ManagerCardEffects.AllStores || store == n))
                        after.Awards[n] *= factor;
                }
                gain = after.Income(bot.Tapping) - income;
                if (type == ManagerCardEffects.AutoCollect && !s.buildingHasBeenPurchased[store])
                    gain = 0;
            }
            if (gain <= 0)
                continue;
            var card = cards[k];
            offers.Add(new Purchase("manager", store, Amounts.Of(s.currentManagerPriceList[k], s.currentManagerPriceTierList[k]), gain,
                PurchasePlace.InTab(Game.UpgradesTab), () => bot.HireManager(card)));
        }
    }
}
