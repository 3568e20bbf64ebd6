namespace Ovanti.Persistence;

/// <summary>
/// Save data that cannot be read as a record: what was wrong and the byte offset in the data where
/// the reader found it. The only exception the save reader lets out.
/// </summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string problem, long offset)
        : base($"Unreadable save data at byte {offset}: {problem}.")
    {
        Problem = problem;
        Offset = offset;
    }

    /// <summary>What was wrong, without the offset.</summary>
    public string Problem { get; }

    /// <summary>Offset in the data of the byte where the problem was found.</summary>
    public long Offset { get; }
}
