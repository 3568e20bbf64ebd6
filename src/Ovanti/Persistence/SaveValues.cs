using Ovanti.Bonuses.Radio;
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// The ends of the ranges the record's values must lie in for the game to run on them (the ranges
/// themselves, member by member, are <see cref="SaveRanges"/>). One flipped bit in a float turns 3
/// into 5.5e19 and still reads as a record; in a list index it turns 5 into 261; in a duration it
/// makes a time that no date can be added to. These ends keep such a record from the game, and
/// leave the game's arithmetic on the values it accepts room to stay finite and representable.
/// </summary>
public static class SaveValues
{
    /// <summary>Longest fill time a save may hold: far past the slowest store, far below what a time can hold.</summary>
    public const float MaxFillSeconds = 1e7f;

    /// <summary>
    /// Shortest fill time: far below what milestones ever bring a store to, yet long enough that the
    /// largest payout over it stays a finite income per second. Milestones stop shortening there.
    /// </summary>
    public const float MinFillSeconds = 1e-6f;

    /// <summary>
    /// Farthest tier from 0: far past the last tier word (beyond it the game shows "Infinity") and
    /// far below where tier arithmetic would overflow. Amounts stop growing there.
    /// </summary>
    public const int MaxTier = 1000;

    /// <summary>
    /// Largest value of an amount at its tier. The game keeps values below 1000; the room above lets
    /// a payout be multiplied by every factor play applies to it (fills, levels, offers) and stay finite.
    /// </summary>
    public const float MaxAmountValue = 1e12f;

    /// <summary>Largest rate of a card: a factor the payouts are multiplied or the fill times divided by.</summary>
    public const float MaxRate = 1e6f;

    /// <summary>
    /// Largest count (gems, raises, cards, ads placed): room below the largest whole number for any
    /// one addition play makes. Counts stop growing there.
    /// </summary>
    public const int MaxCount = 1_000_000_000;

    /// <summary>Farthest a bar (a store's, a ledger row's, the radio's) may stand past full: bars overshoot by a frame before they pay.</summary>
    public const float MaxBarFill = 1e6f;

    /// <summary>Farthest a saved position (camera, foreground, tutorial hand) may lie from the origin, and the largest turn.</summary>
    public const float MaxPosition = 1e6f;

    /// <summary>Smallest and largest camera zoom (orthographic size) a save may hold.</summary>
    public const float MinCameraSize = 0.01f;

    public const float MaxCameraSize = 1000f;

    /// <summary>
    /// Latest date a save may hold: a thousand years short of the last date a time can hold, so that
    /// every duration the game adds to a saved date still gives a date.
    /// </summary>
    public static readonly DateTime LatestDate = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Longest play time, either way: the span between any two dates a save may hold.</summary>
    public static readonly TimeSpan LongestSpan = LatestDate - DateTime.MinValue;

    /// <summary>
    /// Most air time banked: ten years, some forty thousand videos, and few enough seconds that the
    /// notice at its end can be scheduled from any date the clock gives. Banking stops there.
    /// </summary>
    public static readonly TimeSpan LongestAirTime = TimeSpan.FromDays(3650);

    public const int LowestAdLevel = RadioRules.LevelOff;
    public const int HighestAdLevel = RadioRules.LevelTriple;

    public const int BuyRates = 5;
    public const int Homes = 8;
    public const int LedgerCircles = 5;
    public const int LedgerColours = 5;
    public const int ManagerPortraits = 2;
    public const int Genders = 2;

    /// <summary>Kinds of effect of a manager card (auto collect, price cut, payout) and of a status card (ledger, price cut, profit).</summary>
    public const int CardEffects = 3;

    /// <summary>Store numbers of card effects: 0..10 one store, 11 every store.</summary>
    public const int AllStores = 11;

    /// <summary>What is wrong with the record's values, or null. The record's lists must have passed <see cref="SaveShape"/>.</summary>
    public static string? Problem(PlayerData d) => SaveRanges.Problem(d);
}
