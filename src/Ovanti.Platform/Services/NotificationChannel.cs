namespace Ovanti.Platform.Services;

/// <summary>How strongly a channel's notifications interrupt, in the platform's numbers.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>A channel that notifications are sent on; every other channel setting is off.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
