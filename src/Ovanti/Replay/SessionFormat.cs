using System.Text;

namespace Ovanti.Replay;

/// <summary>
/// The recording's layout and limits. A recording begins with the magic bytes, the layout version and
/// the session's start (<see cref="SessionStart"/>), then holds one entry per event as it happened.
/// Every count and size is checked against these limits before anything is read for it, and a file's
/// path must be a plain relative path, so a hostile recording can neither ask for unbounded memory nor
/// put a file outside the folder it is replayed in.
/// </summary>
public static class SessionFormat
{
    public static ReadOnlySpan<byte> Magic => "OVREC"u8;

    public const byte LayoutVersion = 1;

    public const int MaxVersionLength = 64;

    public const int MaxFiles = 32;

    public const int MaxPathLength = 200;

    public const int MaxPathDepth = 4;

    public const int MaxFileBytes = 8 * 1024 * 1024;

    public const int MaxTotalFileBytes = 32 * 1024 * 1024;

    /// <summary>The high bit of an entry's first byte: the pointer is pressed, the window is focused.</summary>
    public const byte FlagBit = 0x80;

    /// <summary>True for a path of one to four parts of letters, digits, '.', '_' and '-', none of them "." or "..".</summary>
    public static bool IsPlainRelativePath(string path)
    {
        if (path.Length is 0 or > MaxPathLength)
            return false;
        var parts = path.Split('/');
        if (parts.Length > MaxPathDepth)
            return false;
        foreach (var part in parts)
        {
            if (part.Length == 0 || part == "." || part == "..")
                return false;
            foreach (char c in part)
                if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
                    return false;
        }
        return true;
    }

    internal static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
