using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// The one verdict on a record that has been read: the game runs on it only when this finds nothing.
/// Loading treats a record that fails exactly like an unreadable file, and <c>save validate</c> gives
/// the same verdict.
/// </summary>
public static class SaveCheck
{
    /// <summary>What keeps the game from running on the record, or null when nothing does.</summary>
    public static string? Problem(PlayerData record) =>
        SaveShape.Problem(record) ?? SaveValues.Problem(record) ?? SaveConsistency.Problem(record);
}
