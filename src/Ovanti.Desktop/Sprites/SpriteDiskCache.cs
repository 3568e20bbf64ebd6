using System.Security.Cryptography;

namespace Ovanti.Desktop.Sprites;

/// <summary>
/// Rasterised sprites on disk, named by a hash of the SVG's bytes and the size they were drawn at,
/// so a changed file never reuses an old picture and a second start skips drawing. The cache is a
/// convenience: a folder that cannot be read or written only costs time.
/// </summary>
public sealed class SpriteDiskCache(string folder)
{
    /// <summary>Changes whenever the rasteriser draws differently, so old pictures are not reused.</summary>
    private const string RasterizerVersion = "svg-skia-bleed-raw-1";

    public string Folder { get; } = folder;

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
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores a picture through a temporary file, so a crash never leaves half a picture behind.</summary>
    public void Write(string key, byte[] picture)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            string path = Path.Combine(Folder, key);
            string temporary = path + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(temporary, picture);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarnOnce($"sprite cache not written in {Folder}: {e.Message}");
        }
    }
}
