using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>What a local load found.</summary>
/// <param name="Record">The record read, or null when no file held one.</param>
/// <param name="Source">The file it was read from.</param>
/// <param name="KeptAsidePath">
/// Where the unreadable save now lies when the player may have lost progress through it (the record
/// came from the backup, or no file was readable), so that the player can be told it was kept.
/// Null otherwise.
/// </param>
/// <param name="MovedAside">
/// False when that file could not be moved (a read-only folder): it still lies under its own name,
/// and <see cref="KeptAsidePath"/> is that name.
/// </param>
public sealed record SaveLoadResult(PlayerData? Record, SaveSource Source, string? KeptAsidePath, bool MovedAside = true);
