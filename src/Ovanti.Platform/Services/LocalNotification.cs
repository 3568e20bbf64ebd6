namespace Ovanti.Platform.Services;

/// <summary>A notification to be shown at a local clock time; the icons are names of the app's resources.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
