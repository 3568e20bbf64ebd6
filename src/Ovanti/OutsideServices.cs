using Ovanti.Bonuses.Gems;
using Ovanti.Config;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Ui.Settings;

namespace Ovanti;

/// <summary>
/// The services the game uses from outside itself, in one bundle handed to the host and the scenes:
/// the game-services platform (sign-in, cloud slots, leaderboards), the opener of web links, the
/// rewarded videos, the local notifications and the in-app purchase store. A new outside service is a new member here, not a
/// new parameter on every constructor on the way.
/// </summary>
public sealed record OutsideServices(IGameServices GameServices, IUrlOpener UrlOpener, IRewardedVideos Videos, ILocalNotifications Notifications,
    IInAppPurchases Purchases)
{
    /// <summary>The player's settings kept outside the save record (the desktop keeps them in its config folder).</summary>
    public InterfacePreferences Preferences { get; init; } = new();

    /// <summary>
    /// The stand-ins used when nothing else is given: game services that keep their cloud in the data
    /// folder (reading no slot larger than a save can be), links recorded rather than opened, the
    /// in-game radio ad, notifications shown as the game's own toast (and recorded for the desktop), and
    /// the in-game stand-in checkout, which takes no money.
    /// </summary>
    public static OutsideServices Local(string dataDirectory, IClock clock) =>
        new(new LocalGameServices(dataDirectory, SaveFormatLimits.MaxStreamLength, PlayTimeOf), new RecordingUrlOpener(),
            new LocalRewardedVideos(ReleaseSettings.rewardedVideoPlacementId),
            new LocalNotifications(clock, new RecordingDesktopNotifier()), new LocalInAppPurchases(GemProducts.StandInPrices));

    /// <summary>Hands every service's answers that are due over to the game; the host calls it after every frame.</summary>
    public void DeliverCallbacks(float frameSeconds)
    {
        GameServices.DeliverCallbacks();
        Videos.DeliverCallbacks(frameSeconds);
        Notifications.DeliverCallbacks();
        Purchases.DeliverCallbacks();
    }

    /// <summary>The play time a cloud slot's bytes hold, or null when they hold no readable record.</summary>
    private static TimeSpan? PlayTimeOf(byte[] data)
    {
        try
        {
            return PlayerDataReader.Read(data).totalTimePlayed;
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }
}
