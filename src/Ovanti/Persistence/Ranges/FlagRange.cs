using Ovanti.Core;

namespace Ovanti.Persistence.Ranges;

/// <summary>A flag or a list of flags: either value is one the game runs on.</summary>
public sealed class FlagRange : FieldRange
{
    public override string? Problem(string name, object? value, PlayerData record) => null;

    public override IEnumerable<object?> Edges(object? current, PlayerData record, Func<double> fraction)
    {
        if (current is bool flag)
            return [!flag];
        if (current is bool[] flags)
            return [flags.Select(_ => true).ToArray(), flags.Select(_ => false).ToArray(), flags.Select(_ => fraction() < 0.5).ToArray()];
        return [];
    }
}
