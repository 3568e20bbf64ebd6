namespace Ovanti.Platform.Services;

/// <summary>The local player's best score on one leaderboard.</summary>
public readonly record struct LeaderboardScore(string LeaderboardId, long Score);
