namespace Ovanti.Desktop.DesktopEntry;

/// <summary>What an install or its undo did: whether all went as asked, and the line that says so.</summary>
public sealed record DesktopEntryOutcome(bool Succeeded, string Message)
{
    public static DesktopEntryOutcome Done(string message) => new(true, message);

    public static DesktopEntryOutcome Failed(string message) => new(false, message);
}
