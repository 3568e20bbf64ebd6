namespace Ovanti.Platform.Services;

/// <summary>
/// The local notification service: channels, notifications scheduled for a local clock time, and
/// their cancellation. Notifications fall due on the game's frame loop, in <see cref="DeliverCallbacks"/>.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Registers a channel, or replaces the one with the same identifier.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>
    /// Schedules a notification on a registered channel and returns its id (never 0). A notification
    /// sent on a channel that was never registered is dropped, as the platform drops it, and gets 0.
    /// </summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Cancels a scheduled notification; an unknown or already shown id is ignored.</summary>
    void CancelNotification(int id);

    /// <summary>Shows the notifications that are due. The game's host calls it after every frame.</summary>
    void DeliverCallbacks();
}
