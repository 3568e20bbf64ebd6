using Ovanti.Platform;

namespace Ovanti.Street.Customers;

/// <summary>
/// The order a store sends its customer types in: series in which every type comes once, shuffled,
/// where a series never starts with the type that ended the one before (so no figure comes twice in a
/// row) nor with the type that started it. All lists are the caller's, filled in place, so building a
/// series allocates nothing.
/// </summary>
public static class CustomerSeries
{
    /// <summary>The fewest customer types a store can shuffle this way.</summary>
    public const int MinimumTypes = 3;

    /// <summary>
    /// The choices for the very first series, as if a series 0, 1, ..., N-1 had just ended: the types
    /// 1 .. N-2. Returns the type that "ended" it, N-1.
    /// </summary>
    public static int PrepareFirst(List<int> validChoicesForFirstSlot, int types)
    {
        if (types < MinimumTypes)
            throw new ArgumentOutOfRangeException(nameof(types), types, $"a store needs at least {MinimumTypes} customer types");
        validChoicesForFirstSlot.Clear();
        for (int i = 1; i <= types - 2; i++)
            validChoicesForFirstSlot.Add(i);
        return types - 1;
    }

    /// <summary>
    /// Builds the next series into <paramref name="order"/> (N entries): a random valid first type, then
    /// the other types shuffled; then the first-slot choices for the series after it. Returns the
    /// series' last type.
    /// </summary>
    public static int Build(List<int> order, List<int> validChoicesForFirstSlot, List<int> work, int types, GameRandom random)
    {
        int first = validChoicesForFirstSlot[random.Range(0, validChoicesForFirstSlot.Count)];
        work.Clear();
        for (int i = 0; i < types; i++)
            if (i != first)
                work.Add(i);
        Shuffle(work, random);
        order.Clear();
        order.Add(first);
        order.AddRange(work);
        work.Clear();
        int last = order[^1];
        validChoicesForFirstSlot.Clear();
        for (int i = 0; i < types; i++)
            if (i != first && i != last)
                validChoicesForFirstSlot.Add(i);
        return last;
    }

    /// <summary>Shuffles in place: each position in turn swaps with a random one at or after it.</summary>
    public static void Shuffle(List<int> list, GameRandom random)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
