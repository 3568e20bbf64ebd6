using Ovanti.Core;

namespace Ovanti.Progression.StatusCards;

/// <summary>The status cards a new game starts with: the starting cards in the slots and the upcoming lists, with English names.</summary>
public static class StatusCardStart
{
    public static void Apply(DataCenter d)
    {
        var cards = StatusCardLists.Of(d);
        int slot = 0;
        foreach (var card in StatusCardBalance.Starting)
            cards.Fill(slot++, card, card.Name);
        var upcoming = StatusCardBalance.Upcoming.ToArray();
        d.upcomingPrestigeStoreNumberArray = [.. upcoming.Select(c => c.Store)];
        d.upcomingPrestigeUpgradeNameArray = [.. upcoming.Select(c => c.Name)];
        d.upcomingPrestigePriceArray = [.. upcoming.Select(c => c.Price)];
        d.upcomingPrestigePriceTierArray = [.. upcoming.Select(c => c.PriceTier)];
        d.upcomingPrestigeUpgradeRateArray = [.. upcoming.Select(c => c.Factor)];
        d.upcomingPrestigeUpgradeEffectType = [.. upcoming.Select(c => c.Type)];
    }
}
