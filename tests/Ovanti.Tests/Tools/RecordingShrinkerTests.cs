/*
 * Records a headless session, hands its bytes to RecordingShrinker with a predicate that says
 * whether a host has failed, and checks what is left. The recording must be ended before its bytes
 * are taken. The second test covers a recording for which the predicate is never true.
 */
using Ovanti.Replay;
using Ovanti.Street;
using Ovanti.Tests.Replay;
using Ovanti.Tools.Replay;
using Xunit;

namespace Ovanti.Tests.Tools;

/// <summary>A failing recording is cut down to the little that still fails.</summary>
public sealed class RecordingShrinkerTests
{
    /// <summary>The planted failure: the street is moved off its first lot.</summary>
    private static bool MovedOn(GameHost host) => MoveCamera.staticMoveCameraScript is { } camera && camera.currentBuildingSlot > 0;

    [Fact]
    public void A_planted_failure_is_kept_and_the_rest_cut_away()
    {
        var output = new MemoryStream();
        using (var game = new HeadlessHost(record: output))
        {
            game.StepUntilStreetReady();
            // Thirty rounds make 60 taps and wheel turns that the failure does not need. The one
            // key press that matters is hidden in the 21st round.
            for (int i = 0; i < 30; i++)
            {
                game.TapStore(0);
                game.Engine.Input.AddWheel(1);
                game.Step(10);
                if (i == 20)
                    game.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Right);
            }
            // Gives the street time to move before the session ends.
            game.Step(120);
            game.Host.Quit();
            game.Host.EndRecording();
        }
        var result = RecordingShrinker.Shrink(output.ToArray(), MovedOn);

        Assert.True(result.FramesAfter < result.FramesBefore / 4, $"{result.FramesAfter} of {result.FramesBefore} frames kept");
        using var reader = new SessionReader(new MemoryStream(result.Recording));
        var kept = new List<SessionEvent>();
        while (reader.TryRead(out var e))
            kept.Add(e);
        Assert.Contains(kept, e => e.Kind == SessionEventKind.Key);
        Assert.True(kept.Count(e => e.IsInput) <= 3, string.Join(", ", kept.Where(e => e.IsInput).Select(e => e.Kind)));
        // Shrink throws when a recording does not fail, so this second pass also proves that the
        // shortened one still does.
        var again = RecordingShrinker.Shrink(result.Recording, MovedOn);
        Assert.True(again.FramesAfter <= result.FramesAfter);
    }

    [Fact]
    public void A_recording_that_does_not_fail_is_said_so()
    {
        var bytes = SessionRoundTripTests.RecordSession(out _, out _);
        var e = Assert.Throws<InvalidOperationException>(() => RecordingShrinker.Shrink(bytes, _ => false));
        Assert.Contains("does not fail", e.Message);
    }
}
