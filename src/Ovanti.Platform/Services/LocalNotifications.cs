namespace Ovanti.Platform.Services;

/// <summary>
/// The desktop's stand-in for the local notification service. A notification that falls due while
/// the game runs goes to the desktop (through the given notifier) and into <see cref="TryTakeShown"/>,
/// from which the game shows it as a toast of its own. The desktop has no scheduler that outlives
/// the game, so a notification whose time comes while the game is closed is not shown.
/// </summary>
public sealed class LocalNotifications(IClock clock, IDesktopNotifier desktop) : ILocalNotifications
{
    private readonly ScheduledNotifications scheduled = new();
    private readonly Queue<LocalNotification> shown = new();

    public void RegisterChannel(NotificationChannel channel) => scheduled.Register(channel);

    public int SendNotification(LocalNotification notification, string channelId) => scheduled.Schedule(notification, channelId);

    public void CancelNotification(int id) => scheduled.Cancel(id);

    public void DeliverCallbacks()
    {
        while (scheduled.TryTakeDue(clock.Now, out var due))
        {
            desktop.Show(due.Title, due.Text);
            shown.Enqueue(due);
        }
    }

    /// <summary>The next notification shown since the game last asked, for its in-game toast.</summary>
    public bool TryTakeShown(out LocalNotification notification) => shown.TryDequeue(out notification!);
}
