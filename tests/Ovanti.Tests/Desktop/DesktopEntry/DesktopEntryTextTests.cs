/*
 * Pins the text of the desktop entry: how a command is quoted in its Exec line, which keys the
 * whole entry holds, and that a path with a line break gives null instead of an entry.
 */
using Ovanti.Desktop.DesktopEntry;

namespace Ovanti.Tests.Desktop.DesktopEntry;

public class DesktopEntryTextTests
{
    /// <summary>
    /// Quoting happens in two layers: a reserved character gets a backslash, then each backslash is
    /// doubled. So $ becomes \\$, and a single backslash becomes four. A percent sign is doubled
    /// because Exec uses it for field codes.
    /// </summary>
    [Theory]
    [InlineData("/opt/ovanti/Ovanti.Desktop", "\"/opt/ovanti/Ovanti.Desktop\"")]
    [InlineData("/home/ana/My Games/Ovanti.Desktop", "\"/home/ana/My Games/Ovanti.Desktop\"")]
    [InlineData("/home/ana/بازی‌ها/Ovanti.Desktop", "\"/home/ana/بازی‌ها/Ovanti.Desktop\"")]
    [InlineData("/g/\"quoted\"/x", "\"/g/\\\\\"quoted\\\\\"/x\"")]
    [InlineData("/g/$HOME/`x`", "\"/g/\\\\$HOME/\\\\`x\\\\`\"")]
    [InlineData("/g/back\\slash", "\"/g/back\\\\\\\\slash\"")]
    [InlineData("/g/100%/x", "\"/g/100%%/x\"")]
    public void The_command_is_quoted_so_the_desktop_reads_back_the_path_as_it_stands(string path, string exec) =>
        Assert.Equal(exec, DesktopEntryText.Exec([path]));

    [Fact]
    public void The_entry_starts_the_command_under_the_game_s_name_and_icon()
    {
        var lines = DesktopEntryText.For(["/usr/bin/dotnet", "/opt/ovanti/Ovanti.Desktop.dll"])!.Split('\n');

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Exec=\"/usr/bin/dotnet\" \"/opt/ovanti/Ovanti.Desktop.dll\"", lines);
        // TryExec takes only the program, without quotes or arguments, unlike Exec.
        Assert.Contains("TryExec=/usr/bin/dotnet", lines);
        Assert.Contains("Icon=ovanti", lines);
        Assert.Contains("Name=Ovanti", lines);
        Assert.Contains("StartupWMClass=Ovanti", lines);
    }

    [Theory]
    [InlineData("/g/line\nbreak")]
    [InlineData("/g/return\rx")]
    public void A_path_with_a_line_break_cannot_be_written(string path) =>
        Assert.Null(DesktopEntryText.For([path]));
}
