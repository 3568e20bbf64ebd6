using System.Globalization;
using Ovanti.Core;

namespace Ovanti.Persistence.Ranges;

/// <summary>
/// A number, a duration or a date from a lowest to a highest value, for one value or every entry of
/// a list. The ends may depend on the record (a count of cards bought against the cards there are)
/// and, for a list, on the entry (a ledger row against its own table of milestones). Not-a-number
/// lies in no range.
/// </summary>
public sealed class OrderedRange<T> : FieldRange where T : struct, IComparable<T>, IFormattable
{
    private readonly Func<PlayerData, int, T> lowest;
    private readonly Func<PlayerData, int, T> highest;
    private readonly Func<T, T, Func<double>, T> draw;

    /// <param name="lowest">The lowest value, for the record and the entry (−1 for a single value).</param>
    /// <param name="highest">The highest value, likewise.</param>
    /// <param name="draw">Draws a value between two ends, both included.</param>
    public OrderedRange(Func<PlayerData, int, T> lowest, Func<PlayerData, int, T> highest, Func<T, T, Func<double>, T> draw)
    {
        this.lowest = lowest;
        this.highest = highest;
        this.draw = draw;
    }

    /// <summary>A value pushed past the highest end by play is written as the highest (a count, an amount, a time).</summary>
    public bool HoldsAtTop { get; init; }

    /// <summary>A value pushed below the lowest end by play is written as the lowest (a fill time shortened by milestones).</summary>
    public bool HoldsAtBottom { get; init; }

    /// <summary>What the range says, for the documents and messages: "from 0 to 1000000000".</summary>
    public string Describe(PlayerData record, int index = -1) => $"from {Text(lowest(record, index))} to {Text(highest(record, index))}";

    public override string? Problem(string name, object? value, PlayerData record)
    {
        if (value is T single)
            return Within(single, record, -1) ? null : Refusal(name, single, record, -1);
        if (value is T[] list)
            for (int i = 0; i < list.Length; i++)
                if (!Within(list[i], record, i))
                    return Refusal($"{name}[{i}]", list[i], record, i);
        return null;
    }

    public override object? Held(object? value, PlayerData record)
    {
        if (value is T single)
            return Hold(single, record, -1);
        if (value is T[] list)
            for (int i = 0; i < list.Length; i++)
                list[i] = Hold(list[i], record, i);
        return value;
    }

    public override IEnumerable<object?> Edges(object? current, PlayerData record, Func<double> fraction)
    {
        if (current is T)
        {
            T low = lowest(record, -1), high = highest(record, -1);
            return [low, high, draw(low, high, fraction), draw(low, high, fraction)];
        }
        if (current is T[] list && list.Length > 0)
        {
            int pick = Math.Min(list.Length - 1, (int)(fraction() * list.Length));
            var one = list.ToArray();
            one[pick] = draw(lowest(record, pick), highest(record, pick), fraction);
            return
            [
                list.Select((_, i) => lowest(record, i)).ToArray(),
                list.Select((_, i) => highest(record, i)).ToArray(),
                one,
            ];
        }
        return [];
    }

    private bool Within(T value, PlayerData record, int index) =>
        !IsNotANumber(value) && value.CompareTo(lowest(record, index)) >= 0 && value.CompareTo(highest(record, index)) <= 0;

    private T Hold(T value, PlayerData record, int index)
    {
        if (IsNotANumber(value))
            return value;
        if (HoldsAtTop && value.CompareTo(highest(record, index)) > 0)
            return highest(record, index);
        if (HoldsAtBottom && value.CompareTo(lowest(record, index)) < 0)
            return lowest(record, index);
        return value;
    }

    private string Refusal(string name, T value, PlayerData record, int index) =>
        $"{name} is {Text(value)}, not a value {Describe(record, index)}";

    private static bool IsNotANumber(T value) => value is float f && float.IsNaN(f);

    private static string Text(T value) => value.ToString(null, CultureInfo.InvariantCulture);
}
