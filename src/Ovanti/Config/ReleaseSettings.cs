using System.Diagnostics.CodeAnalysis;

namespace Ovanti.Config;

/// <summary>
/// The identifiers the outside services know this release of the game by. The constants keep the
/// lower-case names the release's service settings give them, unlike the game's other constants.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "The service settings name these constants.")]
public static class ReleaseSettings
{
    /// <summary>The game's identifier at the rewarded-video service.</summary>
    public const string rewarded_video_game_id = "ovanti-desktop";

    /// <summary>The placement of the radio ads' rewarded videos.</summary>
    public const string rewardedVideoPlacementId = "rewardedVideo";

    /// <summary>The leaderboard of the number of raises given.</summary>
    public const string leaderboard_number_of_raises_given = "ovanti_raises_given";

    /// <summary>The leaderboard of the number of radio ads placed.</summary>
    public const string leaderboard_number_of_radio_ads_placed = "ovanti_radio_ads_placed";

    /// <summary>The start of every link to an app's page in the store the game is published in.</summary>
    public const string StoreLinkPrefix = "https://ovanti.games/store/";

    /// <summary>The game's own package identifier in that store.</summary>
    public const string AppPackageIdentifier = "games.ovanti.street";

    /// <summary>The game's page in the store, opened when the player agrees to write a review.</summary>
    public const string StorePageUrl = StoreLinkPrefix + AppPackageIdentifier;
}
