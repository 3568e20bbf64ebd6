/*
 * Feeds broken recordings to the reader and player and checks how they are refused. A valid
 * recording is made in memory with SessionWriter, then bytes are cut, changed or appended to make
 * each case. RefusalOf replays the result in a temporary folder and returns the error message,
 * which the theory compares with the expected words. A separate test alters one frame's digest,
 * which leaves the layout valid and must be reported as a divergence at that frame.
 */
using Ovanti.Replay;
using Ovanti.Ui.Language;
using Xunit;

namespace Ovanti.Tests.Replay;

/// <summary>A damaged, altered or hostile recording is refused with one line, before anything is made from it.</summary>
public sealed class HostileRecordingTests
{
    /// <summary>
    /// The writer is disposed before the bytes are taken. Without events, the result ends where the
    /// session's start ends, and the cases below rely on that.
    /// </summary>
    private static byte[] Recording(SessionStart start, Action<SessionWriter>? events = null)
    {
        var output = new MemoryStream();
        using (var writer = new SessionWriter(output, start))
            events?.Invoke(writer);
        return output.ToArray();
    }

    private static SessionStart Start(params SessionFile[] files) =>
        new("0.1.0", 7, GameLanguage.English, false, false, HeadlessHost.Start, files);

    private static string RefusalOf(byte[] bytes)
    {
        var folder = TempFolder.Make();
        try
        {
            // Assert.Throws accepts this exact type only, so an end-of-stream or index error
            // escaping the reader fails the test. Reading and playing are both inside, as a
            // refusal may come from either.
            var e = Assert.Throws<SessionFormatException>(() =>
            {
                using var reader = new SessionReader(new MemoryStream(bytes));
                new SessionPlayer(reader, folder).RunToEnd();
            });
            Assert.DoesNotContain('\n', e.Message);
            // The folder's parent is where "../outside.dat" would land if the path were followed.
            Assert.False(File.Exists(Path.Combine(folder, "..", "outside.dat")));
            return e.Message;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string, byte[], string> Cases()
    {
        var good = Recording(Start());
        var header = good.Length;
        // Works on a clone, so one case's change does not leak into the next.
        byte[] With(Func<byte[], byte[]> change) => change((byte[])good.Clone());
        // Some cases spoil the start itself; those that append to the good bytes leave it whole,
        // so they are refused only when the event is read, such as kind 0x3F, which is 63.
        var data = new TheoryData<string, byte[], string>
        {
            { "not a recording", "PK\u0003\u0004 a zip file"u8.ToArray(), "not a recording" },
            { "cut in its start", good[..(header - 3)], "before its start is complete" },
            { "another layout", With(b => { b[5] = 9; return b; }), "layout 9" },
            { "a path that climbs out", Recording(Start(new SessionFile("../outside.dat", [1, 2]))), "not a plain name" },
            { "a rooted path", Recording(Start(new SessionFile("/etc/passwd", [1]))), "not a plain name" },
            { "an unknown event", [.. good, 0x3F], "unknown kind 63" },
            { "an unknown key", [.. good, 4, 200], "unknown key (200)" },
            { "a frame of no number", [.. good, 7, 0, 0, 0xC0, 0x7F, 0, 0, 0, 0], "frame of NaN s" },
        };
        // A file count and a file length far past the limits, asked for before any byte of them is read.
        var many = (byte[])good.Clone();
        // With no files in the start, its last byte is the file count.
        many[^1] = 100;
        data.Add("too many files", many, "more than the 32");
        var huge = Recording(Start(new SessionFile("save.dat", [1])));
        // The file's single content byte is the last 1 in the recording, and the byte before it is
        // its length. That one byte is replaced by four that encode a huge length, with only one
        // byte of content behind it.
        int lengthAt = Array.LastIndexOf(huge, (byte)1) - 1;
        huge = [.. huge[..lengthAt], 0xFF, 0xFF, 0xFF, 0x7F, 1];
        data.Add("a file too large", huge, "larger than a recording may hold");
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Is_refused_with_one_line(string what, byte[] bytes, string says)
    {
        // The first argument only labels the case in the test results.
        Assert.NotNull(what);
        Assert.Contains(says, RefusalOf(bytes));
    }

    [Fact]
    public void An_altered_frame_stops_the_replay_at_that_frame()
    {
        var bytes = SessionRoundTripTests.RecordSession(out var frames, out _);
        // The last four bytes of a frame entry are its digest: change the one of a frame half-way.
        var folder = TempFolder.Make();
        try
        {
            var player = new SessionPlayer(new SessionReader(new MemoryStream(AlterDigestOfFrame(bytes, frames.Count / 2))), folder);
            var e = Assert.Throws<SessionDivergedException>(() => player.RunToEnd());
            // Frames are counted from 1 here and in AlterDigestOfFrame, so the two numbers agree.
            Assert.Equal(frames.Count / 2, e.Frame);
            Assert.Contains($"at frame {frames.Count / 2}", e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The recording with the digest of the given frame (from 1) changed.</summary>
    private static byte[] AlterDigestOfFrame(byte[] bytes, int frame)
    {
        var copy = (byte[])bytes.Clone();
        using var reader = new SessionReader(new MemoryStream(bytes));
        int seen = 0;
        while (reader.TryRead(out var e))
        {
            // The counter moves only on frame entries; input and other events are passed over.
            if (e.IsFrame && ++seen == frame)
            {
                // After a read, the position is just past the entry, so the byte before it is the
                // last of the digest. XOR with a non-zero value is certain to change it.
                copy[reader.Position - 1] ^= 0x5A;
                return copy;
            }
        }
        throw new InvalidOperationException("the recording has fewer frames");
    }
}
