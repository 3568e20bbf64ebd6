/*
 * Checks how one start of the game notes the pictures it needed so that the next start can make
 * them ahead. StartPictures records needs and keeps them in a list file tied to a window size;
 * when it begins, it asks a MadeAhead for the listed pictures. MadeAhead works in the background,
 * so tests await Idle before they take anything from it. A picture leaves MadeAhead when it is
 * taken.
 */
using Ovanti.Desktop.Sprites;

namespace Ovanti.Tests.Desktop;

public sealed class StartPicturesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-start-pictures-" + Guid.NewGuid().ToString("N"));

    private string ListPath => Path.Combine(folder, StartPictures.FileName);

    [Fact]
    public void The_list_comes_back_for_the_window_size_it_was_made_at_and_only_for_it()
    {
        // The test hasn't created the folder, so Write has to do that itself.
        StartPictures.Write(ListPath, 960, [("sky", new PictureNeed(929, false)), ("lot-for-sale", new PictureNeed(594, true))]);
        Assert.Equal([("sky", new PictureNeed(929, false)), ("lot-for-sale", new PictureNeed(594, true))], StartPictures.Read(ListPath, 960));
        // Sides depend on the window size, so a list made for another size counts as empty, just
        // as a missing file does.
        Assert.Empty(StartPictures.Read(ListPath, 1920));
        Assert.Empty(StartPictures.Read(Path.Combine(folder, "missing.txt"), 960));
    }

    [Fact]
    public void Lines_that_are_not_a_plain_sprite_at_a_possible_size_are_skipped()
    {
        Directory.CreateDirectory(folder);
        // After the header, a line holds side, flag and sprite name. Names with a path separator,
        // sides out of range, flags other than 0 or 1 and unreadable text drop only their own
        // line, so bench and hydrant on either side of them survive.
        File.WriteAllLines(ListPath,
        [
            "target 960",
            "243 0 bench",
            "243 0 ../../secret",
            "243 0 folder/bench",
            "99999 0 huge",
            "-5 1 negative",
            "243 2 odd-flag",
            "not a line",
            "124 1 hydrant",
        ]);
        Assert.Equal([("bench", new PictureNeed(243, false)), ("hydrant", new PictureNeed(124, true))], StartPictures.Read(ListPath, 960));
    }

    [Fact]
    public async Task A_start_has_the_pictures_the_last_start_noted_made_ahead_each_handed_out_once_and_only_for_its_very_need()
    {
        string sprites = Path.Combine(folder, "svg");
        Directory.CreateDirectory(sprites);
        foreach (var name in (string[])["a", "b"])
            File.WriteAllText(Path.Combine(sprites, name + ".svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#00F'/></svg>");
        var cache = new SpriteDiskCache(Path.Combine(folder, "cache"));
        var last = new StartPictures(sprites, cache, new MadeAhead(cache));
        last.Begin(960);
        last.Record("a", new PictureNeed(16, false));
        last.Record();
        last.Record("a", new PictureNeed(32, false));
        last.Record("a", new PictureNeed(64, false));
        last.Record("b", new PictureNeed(32, false));
        last.Finish();

        var ahead = new MadeAhead(cache);
        // Plays the next start: it shares only the disk with the last one, so what it makes ahead
        // must come from the list file.
        new StartPictures(sprites, cache, ahead).Begin(960);
        await ahead.Idle;
        // Of the sides 16, 32 and 64 recorded for a, the next start hands it out at 32.
        Assert.Equal(32, ahead.Take("a", new PictureNeed(32, false))?.Side);
        Assert.Null(ahead.Take("a", new PictureNeed(32, false)));
        // A request with another need gets nothing and also uses the picture up, which is why the
        // matching request after it comes back empty too.
        Assert.Null(ahead.Take("b", new PictureNeed(32, true)));
        Assert.Null(ahead.Take("b", new PictureNeed(32, false)));
        // A MadeAhead that was asked for nothing hands out nothing, even with the same disk cache
        // behind it.
        Assert.Null(new MadeAhead(cache).Take("a", new PictureNeed(16, false)));
    }

    [Fact]
    public void Following_the_scenes_notes_the_pictures_from_the_first_frame_until_the_frames_after_the_change_of_scene()
    {
        // The list is kept in the cache's folder, so the cache must sit on folder itself for
        // ListPath to find it.
        var cache = new SpriteDiskCache(folder);
        var start = new StartPictures(Path.Combine(folder, "svg"), cache, new MadeAhead(cache));
        start.Follow("Loading", 960);
        start.Record("logo", new PictureNeed(243, false));
        start.Follow("Loading", 960);
        start.Follow("MainGame", 960);
        start.Record("store", new PictureNeed(594, false));
        // Makes RecordedFrames - 1 calls after the one that changed the scene. The list is still
        // unwritten then; the next call completes the count, writes it and ends the recording, so
        // late is not noted.
        for (int frame = 1; frame < StartPictures.RecordedFrames; frame++)
            start.Follow("MainGame", 960);
        Assert.Empty(StartPictures.Read(ListPath, 960));
        start.Follow("MainGame", 960);
        start.Record("late", new PictureNeed(32, false));
        Assert.Equal([("logo", new PictureNeed(243, false)), ("store", new PictureNeed(594, false))], StartPictures.Read(ListPath, 960));
    }

    [Fact]
    public async Task Pictures_waiting_past_the_limit_are_let_go_and_a_taken_picture_can_be_asked_for_again()
    {
        var svg = System.Text.Encoding.ASCII.GetBytes("<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>");
        var ahead = new MadeAhead(new SpriteDiskCache(Path.Combine(folder, "cache")));
        // The inclusive bound asks for one picture more than may wait, which pushes out the
        // oldest, p0. Awaiting each one keeps the order in which they finish fixed.
        for (int i = 0; i <= MadeAhead.MaximumWaiting; i++)
        {
            ahead.Ask("p" + i, svg, new PictureNeed(16, false));
            await ahead.Idle;
        }
        Assert.Null(ahead.Take("p0", new PictureNeed(16, false)));
        Assert.NotNull(ahead.Take("p" + MadeAhead.MaximumWaiting, new PictureNeed(16, false)));
        // Taking a picture must also clear the note that it was asked for, or this second request
        // would be ignored.
        ahead.Ask("p" + MadeAhead.MaximumWaiting, svg, new PictureNeed(16, false));
        await ahead.Idle;
        Assert.NotNull(ahead.Take("p" + MadeAhead.MaximumWaiting, new PictureNeed(16, false)));
    }

    [Fact]
    public async Task Any_picture_made_ahead_is_handed_out_once_whatever_its_need()
    {
        var svg = System.Text.Encoding.ASCII.GetBytes("<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>");
        var ahead = new MadeAhead(new SpriteDiskCache(Path.Combine(folder, "cache")));
        ahead.Ask("a", svg, new PictureNeed(16, false));
        ahead.Ask("b", svg, new PictureNeed(20, true));
        await ahead.Idle;
        var taken = new List<(string, int, int)>();
        while (ahead.TakeAny(out var name, out var picture))
            taken.Add((name, picture.Side, picture.Levels));
        // Sorted by name, so the test doesn't depend on the order of handing out. With the flag
        // set, a side of 20 has 5 levels, matching the halvings 20, 10, 5, 2, 1; without it there
        // is one.
        Assert.Equal([("a", 16, 1), ("b", 20, 5)], taken.OrderBy(t => t.Item1));
        Assert.Null(ahead.Take("a", new PictureNeed(16, false)));
        ahead.Ask("a", svg, new PictureNeed(16, false));
        await ahead.Idle;
        Assert.True(ahead.TakeAny(out var again, out _));
        Assert.Equal("a", again);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
