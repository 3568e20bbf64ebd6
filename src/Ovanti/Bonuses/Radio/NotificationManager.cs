using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// Schedules the one local notification of the game: the notice that the radio ads' air time has run
/// out, due when the air time banked at scheduling would end. The player's switch
/// (<see cref="DataCenter.gameNotifyIsOff"/>) is read by the callers that schedule, and this class
/// schedules nothing while it is on either.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string NotificationTitle = "Ovanti";
    public const string NotificationText = "Boss, Your Radio Ads are Out of Time!";
    public const string SmallIcon = "app_icon_small";
    public const string LargeIcon = "app_icon_large";

    /// <summary>The one channel: high importance, every other setting off.</summary>
    public readonly NotificationChannel defaultNotificationChannel =
        new("default_channel", "Default Channel", "For Generic Notifications", NotificationImportance.High);

    /// <summary>The local notification service; wired by the scene.</summary>
    public ILocalNotifications? notifications;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    protected override void Start()
    {
        notifications?.RegisterChannel(defaultNotificationChannel);
        if (!State.gameNotifyIsOff && State.totalAdMultiplier > RadioRules.LevelOff)
            UpdateAdMultNotification();
    }

    /// <summary>Cancels the scheduled notice and schedules it again for the air time left now.</summary>
    public void UpdateAdMultNotification()
    {
        DisableAdMultNotifications();
        ScheduleAdMultNotification();
    }

    /// <summary>Cancels the scheduled notice.</summary>
    public void DisableAdMultNotifications() => notifications?.CancelNotification(State.notificationId);

    /// <summary>
    /// Schedules the notice for now plus the air time left, and keeps its id with the state. The air
    /// time is counted down to now first, so a notice scheduled at start-up, before the time since the
    /// game was closed has been taken off, still falls when the air time really ends.
    /// </summary>
    public void ScheduleAdMultNotification()
    {
        var s = State;
        var now = Engine.Clock.Now;
        var left = RadioRules.CountDown(s.totalAdMultiplierTimespanEarned, s.dateAndTimeAdMultiplierTimerChecked, now);
        if (notifications is null || s.gameNotifyIsOff || left <= TimeSpan.Zero)
            return;
        var fireTime = now + TimeSpan.FromSeconds(Math.Floor(left.TotalSeconds));
        s.notificationId = notifications.SendNotification(
            new LocalNotification(NotificationTitle, NotificationText, SmallIcon, LargeIcon, fireTime), defaultNotificationChannel.Id);
    }
}
