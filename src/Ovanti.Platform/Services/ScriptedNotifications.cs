namespace Ovanti.Platform.Services;

/// <summary>
/// A notification service for tests: it keeps what the game registered, sent and cancelled, and shows
/// a notification (into <see cref="Shown"/>) once the clock reaches its time.
/// </summary>
public sealed class ScriptedNotifications(IClock clock) : ILocalNotifications
{
    private readonly ScheduledNotifications scheduled = new();

    public IReadOnlyDictionary<string, NotificationChannel> Channels => scheduled.Channels;

    /// <summary>The notifications waiting for their time, with their ids.</summary>
    public IReadOnlyList<(int Id, LocalNotification Notification)> Waiting => scheduled.Waiting;

    /// <summary>Every notification sent, in order, whether or not it was taken.</summary>
    public List<(LocalNotification Notification, string ChannelId)> Sent { get; } = [];

    /// <summary>Every id the game cancelled, in order.</summary>
    public List<int> Cancelled { get; } = [];

    /// <summary>The notifications that fell due and were shown, in order.</summary>
    public List<LocalNotification> Shown { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => scheduled.Register(channel);

    public int SendNotification(LocalNotification notification, string channelId)
    {
        Sent.Add((notification, channelId));
        return scheduled.Schedule(notification, channelId);
    }

    public void CancelNotification(int id)
    {
        Cancelled.Add(id);
        scheduled.Cancel(id);
    }

    public void DeliverCallbacks()
    {
        while (scheduled.TryTakeDue(clock.Now, out var due))
            Shown.Add(due);
    }
}
