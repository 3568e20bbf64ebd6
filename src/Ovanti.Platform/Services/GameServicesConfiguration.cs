namespace Ovanti.Platform.Services;

/// <summary>What the game asks of the platform when it activates it.</summary>
public sealed record GameServicesConfiguration(bool SavedGamesEnabled);
