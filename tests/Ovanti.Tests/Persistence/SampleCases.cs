/*
 * Maps a sample name to its record, so theories can carry plain strings and the round-trip, peer
 * and fixture tests draw on the same states.
 */
using Ovanti.Core;
using Ovanti.Tools;

namespace Ovanti.Tests.Persistence;

/// <summary>The sample records the format tests run over, by name.</summary>
public static class SampleCases
{
    /// <summary>
    /// The digits after "random-" are the seed, so "random-7" is seed 7. An unknown name throws.
    /// </summary>
    public static PlayerData Get(string name) => name switch
    {
        "full" => SampleStates.Full(),
        "small" => SampleStates.Small(1),
        "all-null" => SampleStates.AllNull(),
        "all-empty" => SampleStates.AllEmpty(),
        "default" => new PlayerData(),
        _ when name.StartsWith("random-", StringComparison.Ordinal) => SampleStates.Random(int.Parse(name["random-".Length..], System.Globalization.CultureInfo.InvariantCulture)),
        _ => throw new ArgumentException(name),
    };

    public static TheoryData<string> Names => new(["full", "small", "all-null", "all-empty", "default", "random-7", "random-8", "random-9"]);
}
