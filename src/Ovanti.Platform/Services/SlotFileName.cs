using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Ovanti.Platform.Services;

/// <summary>
/// Turns a slot's name into the name of the one file that holds it, such that no name can reach
/// outside the cloud folder and two names never share a file. ASCII letters, digits, '_', '-' and '.'
/// (except as the first character) are kept; every other UTF-8 byte becomes %XX, so path separators,
/// drive colons, "." and ".." and '%' itself are all encoded. A Windows device name (CON, NUL, COM1, ...)
/// gets its first letter encoded. Every file ends in ".slot", apart from the folder's other files.
/// </summary>
internal static class SlotFileName
{
    public const string Extension = ".slot";

    /// <summary>Longest file name made; longer names are refused (file systems stop at 255 bytes).</summary>
    public const int MaximumLength = 200;

    private static readonly SearchValues<byte> Kept =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789_-."u8);

    private static readonly string[] DeviceNames =
    [
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>The file name of a slot, or false for a name no file can hold (empty, malformed text, too long).</summary>
    public static bool TryGet(string? name, out string fileName)
    {
        fileName = "";
        if (string.IsNullOrEmpty(name) || name.Length > MaximumLength)
            return false;
        var bytes = new byte[Encoding.UTF8.GetMaxByteCount(name.Length)];
        if (Utf8.FromUtf16(name, bytes, out _, out int length, replaceInvalidSequences: false) != OperationStatus.Done)
            return false;
        var text = new StringBuilder(length + Extension.Length);
        bool device = IsDeviceName(name);
        for (int i = 0; i < length; i++)
        {
            byte b = bytes[i];
            bool keep = Kept.Contains(b) && !(i == 0 && (b == (byte)'.' || device));
            if (keep)
                text.Append((char)b);
            else
                text.Append('%').Append(b.ToString("X2"));
        }
        text.Append(Extension);
        if (text.Length > MaximumLength)
            return false;
        fileName = text.ToString();
        return true;
    }

    private static bool IsDeviceName(string name)
    {
        int dot = name.IndexOf('.');
        var stem = dot < 0 ? name : name[..dot];
        foreach (var device in DeviceNames)
            if (stem.Equals(device, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}
