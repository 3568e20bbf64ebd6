using System.Globalization;
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// The values a record must hold for the game to run on it. A float the game divides by, multiplies
/// or turns into a time is finite and in a range where that arithmetic stays finite: amounts and
/// rates from 0 up, fill times above 0 and at most <see cref="MaxFillSeconds"/>, positions and the
/// camera's zoom within the street's reach. Tiers lie within <see cref="MaxTier"/> of tier 0, and
/// every number that picks an entry (a buy rate, a home, a ledger circle or colour, a portrait, a
/// store, a card of the refill lists) picks one that exists. One flipped bit in a float turns 3 into
/// 5.5e19 and still reads as a record; this check is what keeps such a record from the game.
/// </summary>
public static class SaveValues
{
    /// <summary>Longest fill time a save may hold: far past the slowest store, far below what a time can hold.</summary>
    public const float MaxFillSeconds = 1e7f;

    /// <summary>
    /// Farthest tier from 0: far past the last tier word (beyond it the game shows "Infinity") and
    /// far below where tier arithmetic would overflow.
    /// </summary>
    public const int MaxTier = 1000;

    /// <summary>Farthest a saved position (camera, foreground, tutorial hand) may lie from the origin, and the largest turn.</summary>
    public const float MaxPosition = 1e6f;

    /// <summary>Largest camera zoom (orthographic size) a save may hold.</summary>
    public const float MaxCameraSize = 1000f;

    public const int BuyRates = 5;
    public const int Homes = 8;
    public const int LedgerCircles = 5;
    public const int LedgerColours = 5;
    public const int ManagerPortraits = 2;

    /// <summary>Store numbers of card effects: 0..10 one store, 11 every store.</summary>
    public const int AllStores = 11;

    private const float Huge = float.MaxValue;

    /// <summary>What is wrong with the record's values, or null. The record's lists must have passed <see cref="SaveShape"/>.</summary>
    public static string? Problem(PlayerData d) =>
        Amount("playerCash", d.playerCash, d.playerCashTier)
        ?? Amount("playerStatusCurrency", d.playerStatusCurrency, d.playerStatusCurrencyTier)
        ?? Amount("cashPerSecond", d.cashPerSecond, d.cashPerSecondTier)
        ?? Amount("lifeTimeEarnings", d.lifeTimeEarnings, d.lifeTimeEarningsTier)
        ?? Amount("raiseCashSpent", d.raiseCashSpent, d.raiseCashSpentTier)
        ?? Amount("totalEquity", d.totalEquity, d.totalEquityTier)
        ?? Amount("totalPrestigeMultiplier", d.totalPrestigeMultiplier, d.totalPrestigeMultiplierTier)
        ?? Whole("totalGemMultiplierTier", d.totalGemMultiplierTier, -MaxTier, MaxTier)
        ?? Whole("playerGems", d.playerGems, 0, int.MaxValue)
        ?? Amounts("awardAmounts", d.awardAmounts, "awardAmountTiers", d.awardAmountTiers)
        ?? Amounts("baseAwardAmounts", d.baseAwardAmounts, "baseAwardAmountTiers", d.baseAwardAmountTiers)
        ?? Amounts("buildingCosts", d.buildingCosts, "buildingCostTiers", d.buildingCostTiers)
        ?? Amounts("ledgerUpgradeCosts", d.ledgerUpgradeCosts, "ledgerUpgradeCostTiers", d.ledgerUpgradeCostTiers)
        ?? Amounts("currentManagerPriceList", d.currentManagerPriceList!, "currentManagerPriceTierList", d.currentManagerPriceTierList!)
        ?? Amounts("upcomingManagerPriceList", d.upcomingManagerPriceList!, "upcomingManagerPriceTierList", d.upcomingManagerPriceTierList!)
        ?? Amounts("currentPrestigePriceArray", d.currentPrestigePriceArray!, "currentPrestigePriceTierArray", d.currentPrestigePriceTierArray!)
        ?? Amounts("upcomingPrestigePriceArray", d.upcomingPrestigePriceArray!, "upcomingPrestigePriceTierArray", d.upcomingPrestigePriceTierArray!)
        ?? Floats("currentManagerUpgradeRateArray", d.currentManagerUpgradeRateArray!, 0, Huge)
        ?? Floats("upcomingManagerUpgradeRateArray", d.upcomingManagerUpgradeRateArray!, 0, Huge)
        ?? Floats("currentPrestigeUpgradeRateArray", d.currentPrestigeUpgradeRateArray!, 0, Huge)
        ?? Floats("upcomingPrestigeUpgradeRateArray", d.upcomingPrestigeUpgradeRateArray!, 0, Huge)
        ?? Floats("fillTimes", d.fillTimes, float.Epsilon, MaxFillSeconds)
        ?? Floats("fillAmounts", d.fillAmounts, 0, Huge)
        ?? Floats("ledgerFillAmount", d.ledgerFillAmount, 0, Huge)
        ?? Float("adProgressBarFillAmount", d.adProgressBarFillAmount, -Huge, Huge)
        ?? Position("tutorialHandRotation", d.tutorialHandRotation)
        ?? Position("tutorialHandPositonX", d.tutorialHandPositonX)
        ?? Position("tutorialHandPositonY", d.tutorialHandPositonY)
        ?? Position("tutorialHandPositonZ", d.tutorialHandPositonZ)
        ?? Position("mainCameraCurrentHomePositionX", d.mainCameraCurrentHomePositionX)
        ?? Position("mainCameraCurrentHomePositionY", d.mainCameraCurrentHomePositionY)
        ?? Position("mainCameraCurrentHomePositionZ", d.mainCameraCurrentHomePositionZ)
        ?? Position("foregroundBuildingsCurrentHomePositionX", d.foregroundBuildingsCurrentHomePositionX)
        ?? Position("foregroundBuildingsCurrentHomePositionY", d.foregroundBuildingsCurrentHomePositionY)
        ?? Position("foregroundBuildingsCurrentHomePositionZ", d.foregroundBuildingsCurrentHomePositionZ)
        ?? Float("mainCameraCurrentOrthographicSize", d.mainCameraCurrentOrthographicSize, float.Epsilon, MaxCameraSize)
        ?? Whole("currentBuyRateSelected", d.currentBuyRateSelected, 0, BuyRates - 1)
        ?? Whole("currentPrestigeHomeOwned", d.currentPrestigeHomeOwned, 0, Homes - 1)
        ?? Wholes("currentLedgerCircle", d.currentLedgerCircle, 0, LedgerCircles)
        ?? Wholes("currentLedgerBarColor", d.currentLedgerBarColor, 0, LedgerColours - 1)
        ?? Wholes("numberOfTwinklesActive", d.numberOfTwinklesActive, 0, LedgerCircles)
        ?? Wholes("currentSpriteUsedForManagerIconList", d.currentSpriteUsedForManagerIconList!, 0, ManagerPortraits - 1)
        ?? Wholes("currentManagerStoreNumberList", d.currentManagerStoreNumberList!, 0, AllStores)
        ?? Wholes("upcomingManagerStoreNumberList", d.upcomingManagerStoreNumberList!, 0, AllStores)
        ?? Wholes("currentPrestigeStoreNumberArray", d.currentPrestigeStoreNumberArray!, 0, AllStores)
        ?? Wholes("upcomingPrestigeStoreNumberArray", d.upcomingPrestigeStoreNumberArray!, 0, AllStores)
        ?? Whole("numberOfManagerCardsPurchased", d.numberOfManagerCardsPurchased, 0,
            d.upcomingManagerLevelList!.Length + SaveShape.ManagerCardSlots)
        ?? Whole("numberOfPrestigeCardsPurchased", d.numberOfPrestigeCardsPurchased, 0,
            d.upcomingPrestigeStoreNumberArray!.Length + SaveShape.StatusCardSlots);

    private static string? Amount(string name, float value, int tier) =>
        Float(name, value, 0, Huge) ?? Whole(name + "Tier", tier, -MaxTier, MaxTier);

    private static string? Amounts(string name, float[] values, string tierName, int[] tiers) =>
        Floats(name, values, 0, Huge) ?? Wholes(tierName, tiers, -MaxTier, MaxTier);

    private static string? Position(string name, float value) => Float(name, value, -MaxPosition, MaxPosition);

    private static string? Floats(string name, float[] values, float min, float max)
    {
        for (int i = 0; i < values.Length; i++)
            if (Float($"{name}[{i}]", values[i], min, max) is { } problem)
                return problem;
        return null;
    }

    private static string? Wholes(string name, int[] values, int min, int max)
    {
        for (int i = 0; i < values.Length; i++)
            if (Whole($"{name}[{i}]", values[i], min, max) is { } problem)
                return problem;
        return null;
    }

    /// <summary>NaN fails both comparisons, so it is refused with the infinities and the values out of range.</summary>
    private static string? Float(string name, float value, float min, float max) =>
        value >= min && value <= max ? null
        : max == Huge ? $"{name} is {Text(value)}, not a finite number of at least {Text(min)}"
        : $"{name} is {Text(value)}, not a number from {Text(min)} to {Text(max)}";

    private static string? Whole(string name, int value, int min, int max) =>
        value >= min && value <= max ? null : $"{name} is {Text(value)}, not a whole number from {Text(min)} to {Text(max)}";

    private static string Text<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
