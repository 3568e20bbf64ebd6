namespace Ovanti.Core;

/// <summary>
/// The balance of the eleven stores, made from one formula so that a later tuning pass changes a
/// handful of constants, not eleven rows:
/// <list type="bullet">
/// <item>fill time: store 0 fills in <see cref="FirstFillSeconds"/>; store s ≥ 1 in <see cref="SecondFillSeconds"/> ×
/// <see cref="FillTimeGrowth"/>^(s−1) seconds (the bank about two minutes), so a managed street's cash comes often
/// enough that no purchase waits on one slow bar;</item>
/// <item>income: store 0 earns <see cref="FirstIncomePerSecond"/> per second, each next store
/// <see cref="IncomeGrowth"/> times its predecessor; the award per fill is income × fill time (with 7 the
/// first street reached the first home's price within two hours, with 6.5 only after three);</item>
/// <item>price: store 0 is free; store s ≥ 1 costs <see cref="SecondStoreCost"/> × <see cref="CostGrowth"/>^(s−1),
/// so prices outgrow incomes and each new store pays itself back more slowly at its own rate (about 9 s
/// for the donut shop, over two hours for the bank): an active player owns six stores within minutes and
/// all eleven within a quarter of an hour, with the ledger and managers carrying the later ones;</item>
/// <item>first raise: <see cref="RaiseCostShare"/> of the store's price, and <see cref="FirstStoreRaiseCost"/> for store 0
/// (at 0.55 the first street's raises came too far apart, leaving waits of a quarter of an hour before the first home).</item>
/// </list>
/// All amounts are held as normalised value/tier pairs.
/// </summary>
public static class StoreBalance
{
    public const int StoreCount = Persistence.SaveShape.Stores;
    public const float FirstFillSeconds = 1f;
    public const float SecondFillSeconds = 3f;
    public const float FillTimeGrowth = 1.5f;
    public const double FirstIncomePerSecond = 3;
    public const double IncomeGrowth = 6.7;
    public const double SecondStoreCost = 60;
    public const double CostGrowth = 15;
    public const double RaiseCostShare = 0.35;
    public const double FirstStoreRaiseCost = 5;

    /// <summary>Cash at the start of a game.</summary>
    public const float StartingCash = 0;

    /// <summary>Gems at the start of a game.</summary>
    public const int StartingGems = 5;

    /// <summary>Seconds a store's bar takes: the stand pays every second, later stores ever less often, so tapping gives way to managers.</summary>
    public static float FillTime(int store) => store == 0 ? FirstFillSeconds : SecondFillSeconds * MathF.Pow(FillTimeGrowth, store - 1);

    /// <summary>A store's payout per fill: its income times its fill time, each store earning 6.7 times the one before.</summary>
    public static double Award(int store) => FirstIncomePerSecond * Math.Pow(IncomeGrowth, store) * FillTime(store);

    /// <summary>A store's price: the stand is free, then fifteen times dearer per lot, outgrowing the 6.7-fold income.</summary>
    public static double Cost(int store) => store == 0 ? 0 : SecondStoreCost * Math.Pow(CostGrowth, store - 1);

    /// <summary>The first raise's price: about a third of the store's price, so a new store's first raise is soon in reach.</summary>
    public static double FirstRaiseCost(int store) => store == 0 ? FirstStoreRaiseCost : Cost(store) * RaiseCostShare;
}
