using Ovanti.Platform;
using Ovanti.Street;

namespace Ovanti.Tests.Street;

public class CameraDescentTests
{
    [Theory]
    [InlineData(60f, 1f / 60, 1f)]
    [InlineData(3.75f, 1f / 60, 0.0625f)]
    [InlineData(3.75f, 1f / 30, 1 - 0.9375f * 0.9375f)]
    [InlineData(3.75f, 0f, 0f)]
    [InlineData(120f, 1f / 60, 1f)]
    public void An_ease_covers_the_60_fps_share_compounded_over_the_frame(float ratePerSecond, float deltaTime, float share) =>
        Assert.Equal(share, MoveCamera.EaseShare(ratePerSecond, deltaTime), 4);

    /// <summary>
    /// Seconds of game time from the start of the camera's descent onto the street to its end, with
    /// 60 fps frames up to the start and frames of the given length from the next frame on.
    /// </summary>
    private static double DescentSeconds(float frameSeconds)
    {
        using var game = new HeadlessHost();
        double? started = null;
        for (int i = 0; i < 5000; i++)
        {
            game.Host.Step(started is null ? FrameTime.FixedStep : frameSeconds);
            var camera = MoveCamera.staticMoveCameraScript;
            if (camera is null || !game.Host.InMainScene)
                continue;
            if (started is null && camera.currentlyMovingCamForCodeMove)
                started = game.Engine.Time.TimeAsDouble;
            if (started is not null && !camera.camLockedForCodeMove)
                return game.Engine.Time.TimeAsDouble - started.Value;
        }
        throw new InvalidOperationException("the camera never came down");
    }

    [Fact]
    public void The_descent_onto_the_street_lasts_as_long_when_the_frame_rate_drops_during_it()
    {
        double at60 = DescentSeconds(FrameTime.FixedStep);
        Assert.InRange(at60, 0.8, 2.0);
        foreach (float frame in (float[])[1f / 32, 1f / 90])
            Assert.InRange(DescentSeconds(frame), at60 - 2 * frame, at60 + 2 * frame);
    }
}
