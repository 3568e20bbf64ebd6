/*
 * Tests the desktop side of notifications in two halves. Scheduling runs on a manual clock with a
 * recording notifier, and a notice appears only when DeliverCallbacks runs at or after its time.
 * The other half checks how the notify-send program is found on the path and how its arguments are
 * built, without starting it.
 */
using Ovanti.Desktop;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Platform.Services;

public sealed class NotificationStandInTests
{
    /// <summary>
    /// Time moves only when a test advances its clock, so the date itself does not matter.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
    private static readonly NotificationChannel Channel = new("default_channel", "Default Channel", "For Generic Notifications", NotificationImportance.High);

    private static LocalNotification At(DateTime when, string text = "out of time") => new("Ovanti", text, "small", "large", when);

    [Fact]
    public void A_notice_shows_on_the_desktop_and_in_the_game_when_its_time_comes_and_a_cancelled_one_never_does()
    {
        var clock = new ManualClock(Noon);
        var desktop = new RecordingDesktopNotifier();
        var notices = new LocalNotifications(clock, desktop);
        notices.RegisterChannel(Channel);
        int kept = notices.SendNotification(At(Noon.AddHours(2), "kept"), "default_channel");
        int cancelled = notices.SendNotification(At(Noon.AddHours(1), "cancelled"), "default_channel");
        Assert.NotEqual(kept, cancelled);
        notices.CancelNotification(cancelled);
        // The clock stands at 1:59:59 after noon, past the cancelled notice's time and one second
        // before the kept one's, so an empty list checks both at once.
        clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1));
        notices.DeliverCallbacks();
        Assert.Empty(desktop.Shown);
        clock.Advance(TimeSpan.FromSeconds(1));
        notices.DeliverCallbacks();
        // The second delivery at the same time must not show the notice again.
        notices.DeliverCallbacks();
        Assert.Equal([("Ovanti", "kept")], desktop.Shown);
        // Taking a notice removes it, so the next call finds nothing. The game's copy is separate
        // from what the desktop was shown.
        Assert.True(notices.TryTakeShown(out var shown));
        Assert.Equal("kept", shown.Text);
        Assert.False(notices.TryTakeShown(out _));
    }

    [Fact]
    public void A_notice_on_a_channel_never_registered_is_dropped()
    {
        var notices = new LocalNotifications(new ManualClock(Noon), new RecordingDesktopNotifier());
        // An id of 0 reports the drop. The notice is due at once, so the delivery below would show
        // it had it been kept.
        Assert.Equal(0, notices.SendNotification(At(Noon), "default_channel"));
        notices.DeliverCallbacks();
        Assert.False(notices.TryTakeShown(out _));
    }

    [Fact]
    public void Notify_send_is_found_only_as_an_executable_file_in_an_absolute_folder_of_the_path()
    {
        string root = Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        string plain = Path.Combine(root, "plain");
        string runnable = Path.Combine(root, "bin");
        Directory.CreateDirectory(plain);
        Directory.CreateDirectory(runnable);
        try
        {
            File.WriteAllText(Path.Combine(plain, "notify-send"), "");
            File.WriteAllText(Path.Combine(runnable, "notify-send"), "");
            // Of the two files with the right name, only this one gets the execute bit.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path.Combine(runnable, "notify-send"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // The plain folder comes before the runnable one, so a search by name alone would stop
            // at the file that can't be run.
            string path = string.Join(Path.PathSeparator, "relative/bin", plain, runnable);
            Assert.Equal(Path.Combine(runnable, "notify-send"), NotifySendNotifier.FindOnPath("notify-send", path));
            Assert.Null(NotifySendNotifier.FindOnPath("notify-send", plain));
            // An unset path gives no result instead of an exception.
            Assert.Null(NotifySendNotifier.FindOnPath("notify-send", null));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_notice_is_passed_to_notify_send_as_separate_arguments_without_a_shell()
    {
        // The text is full of shell syntax, so any shell on the way would change or run it.
        var info = NotifySendNotifier.StartInfo("/usr/bin/notify-send", "Ovanti", "$(rm -rf ~); `id` \"quoted\"");
        Assert.False(info.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", info.FileName);
        // The text must arrive as one unchanged entry. The "--" ends the options, so a title or
        // text that begins with a dash is not read as one.
        Assert.Equal(["--app-name=Ovanti", "--", "Ovanti", "$(rm -rf ~); `id` \"quoted\""], info.ArgumentList);
    }
}
