using Ovanti.Core;

namespace Ovanti.Persistence.Ranges;

/// <summary>
/// A text or a list of texts shown or matched as they are (a name, an animation's trigger): any text
/// the reader accepts, null included, is one the game runs on.
/// </summary>
public sealed class TextRange : FieldRange
{
    public override string? Problem(string name, object? value, PlayerData record) => null;

    public override IEnumerable<object?> Edges(object? current, PlayerData record, Func<double> fraction)
    {
        string longText = new('W', 4096);
        if (current is string?[] texts)
            return [texts.Select(_ => (string?)null).ToArray(), texts.Select(_ => (string?)"").ToArray(), texts.Select(_ => (string?)longText).ToArray()];
        return [null, "", longText, "\u202Eعلی 🏦\n\t"];
    }
}
