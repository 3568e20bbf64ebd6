using System.Text;
using Ovanti.Desktop.Icon;

namespace Ovanti.Desktop.DesktopEntry;

/// <summary>
/// The text of the game's desktop entry, the file that puts it in a Linux desktop's application
/// menu. Its command is quoted as the desktop entry format asks, so a path with spaces, quotes,
/// dollar signs or non-Latin letters starts the game as it stands.
/// </summary>
public static class DesktopEntryText
{
    /// <summary>The window's class, which desktops match to the entry to show the window under its icon.</summary>
    public const string WindowClass = WindowRunner.Title;

    /// <summary>The entry's text, or null when the command cannot be written in one (a line break in it).</summary>
    public static string? For(IReadOnlyList<string> command)
    {
        if (command.Count == 0 || command.Any(a => a.Contains('\n') || a.Contains('\r')))
            return null;
        return string.Join('\n',
            "[Desktop Entry]",
            "Type=Application",
            "Version=1.4",
            "Name=Ovanti",
            "GenericName=Idle business game",
            "Comment=Own a street of stores, from a newspaper stand to a bank",
            "Exec=" + Exec(command),
            "TryExec=" + Escape(command[0]),
            "Icon=" + AppIcon.Name,
            "Terminal=false",
            "Categories=Game;Simulation;",
            "Keywords=idle;business;tycoon;clicker;",
            "StartupWMClass=" + WindowClass,
            "");
    }

    /// <summary>
    /// Each argument in double quotes with <c>"</c>, <c>`</c>, <c>$</c> and <c>\</c> escaped by a
    /// backslash, then the whole value escaped as every string value is (so those backslashes are
    /// doubled), and <c>%</c> doubled so it is not read as a field code.
    /// </summary>
    public static string Exec(IReadOnlyList<string> command)
    {
        var text = new StringBuilder();
        foreach (var argument in command)
        {
            if (text.Length > 0)
                text.Append(' ');
            text.Append('"');
            foreach (char c in argument)
            {
                if (c is '"' or '`' or '$' or '\\')
                    text.Append('\\');
                text.Append(c == '%' ? "%%" : c.ToString());
            }
            text.Append('"');
        }
        return Escape(text.ToString());
    }

    /// <summary>A string value as the format stores it: backslashes and tabs escaped.</summary>
    public static string Escape(string value) => value.Replace("\\", "\\\\").Replace("\t", "\\t");
}
