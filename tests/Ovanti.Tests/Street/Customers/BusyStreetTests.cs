using System.Numerics;
using Ovanti.Core;

namespace Ovanti.Tests.Street.Customers;

/// <summary>A street of eleven managed stores, some at top speed, running for a long time with its customers.</summary>
public sealed class BusyStreetTests
{
    /// <summary>Every store owned and managed; the odd ones cycle in a few frames, faster than any walk.</summary>
    private static HeadlessHost BusyStreet(bool customers)
    {
        var host = new HeadlessHost(seed: 11);
        host.StepUntilStreetReady();
        var s = host.State;
        for (int i = 0; i < s.buildingHasBeenPurchased.Length; i++)
        {
            s.buildingHasBeenPurchased[i] = s.hasAutoCollect[i] = true;
            if (i % 2 == 1)
                s.fillTimes[i] = 0.05f;
            if (!customers)
                host.Game.storeTypes[i].maximumCustomers = 0;
        }
        s.playerHasOwnedSixStoresAtOneTime = true;
        host.Game.SetupGameWorldFromLoad();
        return host;
    }

    [Fact]
    public void After_an_hour_no_store_has_more_customers_than_its_limit_and_no_pool_has_grown_past_it()
    {
        using var host = BusyStreet(customers: true);
        int most = 0;
        for (int minute = 0; minute < 60; minute++)
        {
            host.StepSeconds(60);
            foreach (var store in host.Game.storeTypes)
                most = Math.Max(most, store.customersCurrentlyLinkedToStore.Count);
        }
        Assert.Equal(Building.MaximumCustomersPerStore, most);
        foreach (var store in host.Game.storeTypes)
        {
            Assert.All(store.customerObjectPools, p => Assert.InRange(p.pooledObjects.Count, 1, Building.MaximumCustomersPerStore));
            int active = store.customerObjectPools.Sum(p => p.pooledObjects.Count(o => o.ActiveSelf));
            Assert.Equal(store.customersCurrentlyLinkedToStore.Count, active);
        }
    }

    [Fact]
    public void The_same_street_earns_the_same_cash_with_its_customers_and_without_them()
    {
        var with = Earnings(customers: true);
        var without = Earnings(customers: false);
        Assert.True(with.customersSeen > 0);
        Assert.Equal(0, without.customersSeen);
        Assert.True(with.touches > 0);
        Assert.Equal(without.touches, with.touches);
        Assert.Equal(without.cash, with.cash);
        Assert.Equal(without.lifetime, with.lifetime);
        Assert.Equal(without.gems, with.gems);
    }

    /// <summary>Four minutes of the busy street, its flying objects touched now and then (games run one at a time: their controllers are per thread).</summary>
    private static ((float, int) cash, (float, int) lifetime, int gems, int customersSeen, int touches) Earnings(bool customers)
    {
        using var host = BusyStreet(customers);
        int seen = 0, touches = 0;
        for (int second = 0; second < 240; second++)
        {
            host.StepSeconds(1);
            seen += host.Game.storeTypes.Sum(b => b.customersCurrentlyLinkedToStore.Count);
            if (second % 20 == 10 && TouchWhatFlies(host))
                touches++;
        }
        var s = host.State;
        return ((s.playerCash, s.playerCashTier), (s.lifeTimeEarnings, s.lifeTimeEarningsTier), s.playerGems, seen, touches);
    }

    /// <summary>Taps the flying object where it is, if one flies.</summary>
    private static bool TouchWhatFlies(HeadlessHost host)
    {
        var manager = host.Game.flyingObjectManagerScript!;
        if (!manager.flyingObjectActive || manager.currentFlyingObject is not { } o)
            return false;
        var at = o.Position;
        host.Tap(new Vector2(at.X, at.Y));
        return !manager.flyingObjectActive;
    }
}
