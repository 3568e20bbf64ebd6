/*
 * Checks the disk cache of rasterised sprites, the byte format of its pictures, and the atlas that
 * fills it ahead of time. A key is made from the SVG's bytes and the raster size and doubles as
 * the file name, so a changed sprite or size simply misses. The tests that touch the cache work on
 * real files in a temp folder of their own, which Dispose removes if it was created.
 */
using System.Text;
using Ovanti.Desktop.Sprites;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public sealed class SpriteCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-sprite-cache-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Pictures_are_found_again_by_content_and_size()
    {
        var svg = Encoding.UTF8.GetBytes("<svg/>");
        var cache = new SpriteDiskCache(folder);
        string key = SpriteDiskCache.Key(svg, 64);
        Assert.Null(cache.TryRead(key));
        cache.Write(key, [1, 2, 3]);
        // A fresh cache object on the same folder shows that the bytes come from disk and not from
        // memory.
        Assert.Equal([1, 2, 3], new SpriteDiskCache(folder).TryRead(key));
        Assert.NotEqual(key, SpriteDiskCache.Key(svg, 80));
        // One added space changes the key: the raw bytes count, not what the SVG means.
        Assert.NotEqual(key, SpriteDiskCache.Key(Encoding.UTF8.GetBytes("<svg />"), 64));
        Assert.Equal([Path.GetFileName(key)], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>Pictures are made ahead on several threads, and two of them may draw the same sprite at the same size at once.</summary>
    [Fact]
    public void The_same_picture_written_by_many_threads_at_once_is_written_by_each_and_leaves_one_file()
    {
        var cache = new SpriteDiskCache(folder);
        string key = SpriteDiskCache.Key(Encoding.UTF8.GetBytes("<svg/>"), 64);
        byte[] picture = [.. Enumerable.Range(0, 64 * 1024).Select(i => (byte)i)];

        var written = new bool[64];
        // Sixty-four writes of one key on up to eight threads. A clash must not make a write
        // report failure, and the folder check below also catches temporary files left behind.
        Parallel.For(0, written.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => written[i] = cache.Write(key, picture));

        Assert.All(written, Assert.True);
        Assert.Equal(picture, cache.TryRead(key));
        Assert.Equal([key], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_picture_comes_back_from_its_bytes_and_damaged_bytes_are_no_picture()
    {
        var picture = new RasterPicture(2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        var bytes = picture.ToBytes();
        var back = Assert.IsType<RasterPicture>(RasterPicture.FromBytes(bytes));
        Assert.Equal((2, 1), (back.Width, back.Height));
        Assert.Equal(picture.Rgba, back.Rgba);
        // A byte too few and a byte too many are both refused, so the length has to match exactly.
        Assert.Null(RasterPicture.FromBytes(bytes[..^1]));
        Assert.Null(RasterPicture.FromBytes([.. bytes, 0]));
        Assert.Null(RasterPicture.FromBytes([]));
        var wrongMagic = bytes.ToArray();
        wrongMagic[0] ^= 1;
        Assert.Null(RasterPicture.FromBytes(wrongMagic));
        var huge = bytes.ToArray();
        // Puts int.MaxValue at offset 8 while the data stays as short as before; the result must
        // be null, not an exception or a giant allocation.
        BitConverter.GetBytes(int.MaxValue).CopyTo(huge, 8);
        Assert.Null(RasterPicture.FromBytes(huge));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_only_costs_time()
    {
        string file = Path.Combine(Path.GetTempPath(), "ovanti-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "");
        try
        {
            // The parent of this path is a regular file, so the folder cannot be created. Writing
            // then returns false and reading null, and neither throws.
            var cache = new SpriteDiskCache(Path.Combine(file, "sprites"));
            Assert.False(cache.Write("a.rgba", [1]));
            Assert.Null(cache.TryRead("a.rgba"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_trim_removes_old_formats_and_crash_leftovers_then_the_longest_unused_pictures_past_the_maximum()
    {
        Directory.CreateDirectory(folder);
        var now = DateTime.UtcNow;
        void Put(string name, int bytes, int hoursAgo)
        {
            string path = Path.Combine(folder, name);
            File.WriteAllBytes(path, new byte[bytes]);
            // Has to follow the write, which would otherwise set the time to now.
            File.SetLastWriteTimeUtc(path, now.AddHours(-hoursAgo));
        }
        Put("old-64.png", 10, 0);
        Put("crashed.rgba.7.tmp", 10, 2);
        Put("writing.rgba.8.tmp", 10, 0);
        Put("read-today.rgba", 40, 30);
        Put("unused.rgba", 40, 20);
        Put("recent.rgba", 40, 1);
        var cache = new SpriteDiskCache(folder, maximumBytes: 110);
        // Reading marks the picture as used. Without it, read-today.rgba at 30 hours would be the
        // oldest and go first.
        cache.TryRead("read-today.rgba");
        cache.Trim(now);
        // The three pictures total 120 bytes against a maximum of 110, so unused.rgba goes. The
        // two-hour-old temporary file is taken as a leftover, while the new one may still be being
        // written and stays.
        Assert.Equal(["read-today.rgba", "recent.rgba", "writing.rgba.8.tmp"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        cache.Trim(now);
        Assert.Equal(3, Directory.GetFiles(folder).Length);
    }

    /// <summary>
    /// The expected sides fit a ladder from 16 where each step adds a quarter, rounded up: 16, 20,
    /// 25, 32, 40 and on to 594, 743. So 17 takes 20, and 640 takes 743 because 594 is too small.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 20)]
    [InlineData(640, 743)]
    [InlineData(100000, 4096)]
    public void Raster_sizes_climb_in_quarter_steps_up_to_a_cap(float drawn, int side) =>
        Assert.Equal(side, SpriteAtlas.Bucket(drawn));

    [Fact]
    public void Sprites_a_frame_is_about_to_show_are_made_ahead_at_the_sizes_it_asks_for_and_cached()
    {
        string sprites = Path.Combine(folder, "svg");
        Directory.CreateDirectory(sprites);
        foreach (var name in (string[])["a", "b", "c"])
            File.WriteAllText(Path.Combine(sprites, name + ".svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#00F'/></svg>");
        var cache = new SpriteDiskCache(Path.Combine(folder, "cache"));
        using var atlas = new SpriteAtlas(sprites, cache) { TargetSide = 960 };
        // The repeated request for "a" makes one file, and "missing" has no SVG and is skipped
        // without an error. Size 100 rises to 124, since the step before it is 99, and 30 rises to
        // 32.
        atlas.Prepare([(Sprite.Named("a"), 100), (Sprite.Named("b"), 30), (Sprite.Named("a"), 100), (Sprite.Named("missing"), 50)]);
        var made = Directory.GetFiles(cache.Folder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(2, made.Length);
        Assert.Contains(made, f => f!.EndsWith("-124.rgba", StringComparison.Ordinal));
        Assert.Contains(made, f => f!.EndsWith("-32.rgba", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
