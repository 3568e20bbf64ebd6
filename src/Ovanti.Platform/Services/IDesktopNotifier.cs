namespace Ovanti.Platform.Services;

/// <summary>Puts a notice on the desktop, where the desktop has a way to show one.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}

/// <summary>Remembers the notices instead of showing them; the headless host uses it.</summary>
public sealed class RecordingDesktopNotifier : IDesktopNotifier
{
    public List<(string Title, string Text)> Shown { get; } = [];

    public void Show(string title, string text) => Shown.Add((title, text));
}
