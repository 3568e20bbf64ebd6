namespace Ovanti.Config;

/// <summary>The identifiers the outside services know this release of the game by.</summary>
public static class ReleaseSettings
{
    /// <summary>The leaderboard of the number of raises given.</summary>
    public const string leaderboard_number_of_raises_given = "ovanti_raises_given";

    /// <summary>The leaderboard of the number of radio ads placed.</summary>
    public const string leaderboard_number_of_radio_ads_placed = "ovanti_radio_ads_placed";
}
