namespace Ovanti.Platform.Services;

/// <summary>
/// The bookkeeping both notification services share: registered channels, ids handed out from 1,
/// and the notifications waiting for their time, in the order they were sent.
/// </summary>
internal sealed class ScheduledNotifications
{
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly List<(int Id, LocalNotification Notification)> waiting = [];
    private int lastId;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public IReadOnlyList<(int Id, LocalNotification Notification)> Waiting => waiting;

    public void Register(NotificationChannel channel) => channels[channel.Id] = channel;

    public int Schedule(LocalNotification notification, string channelId)
    {
        if (!channels.ContainsKey(channelId))
            return 0;
        waiting.Add((++lastId, notification));
        return lastId;
    }

    public void Cancel(int id) => waiting.RemoveAll(w => w.Id == id);

    /// <summary>Takes out the first notification due at the given time, if there is one.</summary>
    public bool TryTakeDue(DateTime now, out LocalNotification notification)
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Notification.FireTime <= now)
            {
                notification = waiting[i].Notification;
                waiting.RemoveAt(i);
                return true;
            }
        }
        notification = null!;
        return false;
    }
}
