using Ovanti.Core;

namespace Ovanti.Persistence.Ranges;

/// <summary>
/// The values one member of the save record may hold for the game to run on it, for a single value
/// or for every entry of a list. A range that holds its values (a count, an amount, a time) keeps a
/// value the game has pushed past an end at that end when the record is written, so the game never
/// writes a save that its own check would refuse; a value that is not a number is never held, so a
/// fault that made one still shows.
/// </summary>
public abstract class FieldRange
{
    /// <summary>What is wrong with the member's value, or null. <paramref name="name"/> names the member.</summary>
    public abstract string? Problem(string name, object? value, PlayerData record);

    /// <summary>The value brought within the range where the range holds its values; else the value itself.</summary>
    public virtual object? Held(object? value, PlayerData record) => value;

    /// <summary>
    /// Values the range accepts, for trying the game on them: both ends, and a few drawn in between
    /// (for a list: every entry at one end, or one entry drawn). <paramref name="fraction"/> gives a
    /// number from 0 up to (not including) 1 for each draw.
    /// </summary>
    public abstract IEnumerable<object?> Edges(object? current, PlayerData record, Func<double> fraction);
}
