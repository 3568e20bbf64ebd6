using System.Security.Cryptography;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// Rasterised sprites on disk, named by a hash of the SVG's bytes and the size they were drawn at,
/// so a changed file never reuses an old picture and a second start skips drawing. The cache is a
/// convenience: a folder that cannot be read or written only costs time. Pictures no longer asked for
/// (an older picture, another window size, the old PNG files) are trimmed away once the folder grows
/// past its maximum (<see cref="MaximumBytes"/> unless given), the longest unused first.
/// </summary>
public sealed class SpriteDiskCache(string folder, long maximumBytes = SpriteDiskCache.MaximumBytes)
{
    /// <summary>Changes whenever the rasteriser draws differently, so old pictures are not reused.</summary>
    private const string RasterizerVersion = "svg-skia-bleed-raw-1";

    /// <summary>The folder's usual size above which <see cref="Trim"/> removes pictures.</summary>
    public const long MaximumBytes = 256L << 20;

    public string Folder { get; } = folder;

    /// <summary>Writes made in this process, by every cache: each names its own temporary file.</summary>
    private static long writes;

    public static string Key(byte[] svg, int longestSide)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(System.Text.Encoding.ASCII.GetBytes(RasterizerVersion));
        hash.AppendData(svg);
        return $"{Convert.ToHexStringLower(hash.GetHashAndReset())[..40]}-{longestSide}.rgba";
    }

    public byte[]? TryRead(string key)
    {
        try
        {
            string path = Path.Combine(Folder, key);
            if (!File.Exists(path))
                return null;
            using var stream = PlainFile.OpenRead(path);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            File.SetLastWriteTimeUtc(stream.SafeFileHandle, DateTime.UtcNow);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Stores a picture through a temporary file, so a crash never leaves half a picture behind; false
    /// when the disk refused it. Each write has a temporary file of its own: pictures are made on
    /// several threads, and two that draw the same sprite at once would otherwise remove or rename
    /// each other's file.
    /// </summary>
    public bool Write(string key, byte[] picture)
    {
        try
        {
            string path = Path.Combine(Folder, key);
            long write = Interlocked.Increment(ref writes);
            AtomicFile.Write(path, picture, $"{path}.{Environment.ProcessId}-{write}.tmp");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce($"sprite cache not written in {Folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Removes the old PNG pictures and temporary files left by a crash, then, while the pictures
    /// take more than the maximum, the ones used longest ago, down to three quarters of it (so it does
    /// not trim again at once). Reading a picture counts as using it.
    /// </summary>
    public void Trim(DateTime now)
    {
        try
        {
            if (!Directory.Exists(Folder))
                return;
            var pictures = new List<FileInfo>();
            foreach (var file in new DirectoryInfo(Folder).EnumerateFiles())
            {
                if (file.Extension == ".png" || (file.Extension == ".tmp" && now - file.LastWriteTimeUtc > TimeSpan.FromHours(1)))
                    file.Delete();
                else if (file.Extension == ".rgba")
                    pictures.Add(file);
            }
            long total = pictures.Sum(p => p.Length);
            if (total <= maximumBytes)
                return;
            foreach (var picture in pictures.OrderBy(p => p.LastWriteTimeUtc))
            {
                if (total <= maximumBytes * 3 / 4)
                    break;
                total -= picture.Length;
                picture.Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce($"sprite cache not trimmed in {Folder}: {e.Message}");
        }
    }
}
