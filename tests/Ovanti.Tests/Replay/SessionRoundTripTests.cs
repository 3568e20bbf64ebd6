/*
 * Records a scripted session and replays it, comparing digests of the game's state. RecordSession
 * plays the script in a headless host and returns the recording with a digest per frame and one
 * for the end; other replay tests use it too. The replays run in fresh temporary folders, so they
 * have only the recording to go by. Further tests cover another seed, a recording cut short and
 * the size of the result.
 */
using Ovanti.Replay;
using Xunit;

namespace Ovanti.Tests.Replay;

/// <summary>A session recorded headless replays to the same state after every frame and at the end.</summary>
public sealed class SessionRoundTripTests
{
    /// <summary>Plays a short session: store taps, a drag along the street, a key, a time away, a quit.</summary>
    internal static byte[] RecordSession(out List<uint> frameDigests, out ulong finalDigest, int seed = 7)
    {
        var output = new MemoryStream();
        // A local function cannot capture an out parameter, so Run fills this list and it is
        // handed over at the end.
        var digests = new List<uint>();
        using (var game = new HeadlessHost(seed: seed, record: output, firstStart: true))
        {
            // Takes a digest after each step, so the list has one entry per frame: 240 + 6 x 21 +
            // 30 + 120 = 516 in all.
            void Run(int frames)
            {
                for (int i = 0; i < frames; i++)
                {
                    game.Step();
                    digests.Add(StateDigest.Frame(game.Host));
                }
            }
            Run(240);
            for (int i = 0; i < 6; i++)
            {
                // Down for one frame, then up for twenty, so the game sees a separate tap each
                // time.
                game.Engine.Input.SetPointer(true, new(540, 700));
                Run(1);
                game.Engine.Input.SetPointer(false, new(540, 700));
                Run(20);
            }
            game.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Right);
            game.Engine.Input.AddWheel(-1);
            Run(30);
            game.Host.SetWindowAspect(16 / 9f);
            game.Host.Focus(false);
            // The clock moves while the window is out of focus, so the ten minutes count as time
            // away without any frame being run.
            game.Clock.Advance(TimeSpan.FromMinutes(10));
            game.Host.Focus(true);
            Run(120);
            game.Host.Quit();
            finalDigest = game.Host.EndRecording();
        }
        frameDigests = digests;
        // ToArray works on a MemoryStream even after it has been closed.
        return output.ToArray();
    }

    [Fact]
    public void A_replay_matches_the_recorded_session_frame_by_frame_and_at_the_end()
    {
        var bytes = RecordSession(out var recorded, out var final);
        var folder = TempFolder.Make();
        try
        {
            var player = new SessionPlayer(new SessionReader(new MemoryStream(bytes)), folder);
            var replayed = new List<uint>();
            while (player.Next())
                replayed.Add(StateDigest.Frame(player.Host));
            // Compares length as well as values, so a missing or extra frame fails too.
            Assert.Equal(recorded, replayed);
            Assert.True(player.Quit);
            Assert.False(player.CutShort);
            Assert.Equal(final, player.RecordedFinalDigest);
            Assert.Equal(final, StateDigest.Final(player.Host));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_replays_of_one_recording_end_alike_and_another_seed_does_not()
    {
        var bytes = RecordSession(out _, out var final);
        // The same script with another seed; a different end shows that the digest does notice a
        // change in the game.
        RecordSession(out _, out var otherSeed, seed: 8);
        Assert.Equal(final, Replay(bytes));
        Assert.Equal(final, Replay(bytes));
        Assert.NotEqual(final, otherSeed);
    }

    [Fact]
    public void A_recording_cut_off_mid_session_replays_every_whole_frame_and_says_it_was_cut()
    {
        var bytes = RecordSession(out var recorded, out _);
        // Two thirds of the bytes is not two thirds of the frames, because the start takes up part
        // of them.
        var cut = bytes[..(bytes.Length * 2 / 3)];
        var folder = TempFolder.Make();
        try
        {
            var player = new SessionPlayer(new SessionReader(new MemoryStream(cut)), folder);
            while (player.Next())
            {
            }
            Assert.True(player.CutShort);
            // The bounds are loose for that reason: 172 to 515 of the 516 frames.
            Assert.InRange(player.Frames, recorded.Count / 3, recorded.Count - 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_recording_is_small()
    {
        var bytes = RecordSession(out var frames, out _);
        // The start holds the data folder's files; after it, a frame costs a few bytes.
        Assert.True(bytes.Length < 64 * 1024 + frames.Count * 16, $"{bytes.Length} bytes for {frames.Count} frames");
    }

    internal static ulong Replay(byte[] bytes)
    {
        var folder = TempFolder.Make();
        try
        {
            return new SessionPlayer(new SessionReader(new MemoryStream(bytes)), folder).RunToEnd();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
