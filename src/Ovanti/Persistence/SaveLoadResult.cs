using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>What a local load found.</summary>
/// <param name="record">The record read, or null when no file held one.</param>
/// <param name="source">The file it was read from.</param>
/// <param name="keptAsidePath">
/// Where the unreadable save now lies when the player may have lost progress through it (the record
/// came from the backup, or no file was readable), so that the player can be told it was kept.
/// Null otherwise.
/// </param>
/// <param name="movedAside">
/// False when that file could not be moved (a read-only folder): it still lies under its own name,
/// and <see cref="keptAsidePath"/> is that name.
/// </param>
public sealed record SaveLoadResult(PlayerData? record, SaveSource source, string? keptAsidePath, bool movedAside = true);
