/*
 * Runs the start-up path from the loading scene to the main scene on a headless host, frame by
 * frame, with scripted game services answering the sign-in. Each test builds its own host, steps
 * it until the main scene is in, and judges the outcome by frame counts, service state or the
 * bar's fill.
 */
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Scene;

namespace Ovanti.Tests.Persistence;

public sealed class LoadingSceneTests
{
    private static LoadManager Manager(HeadlessHost host) =>
        host.Engine.Behaviours.OfType<LoadManager>().Single();

    /// <summary>
    /// Returns the number of frames stepped. The limit turns a load that never finishes into a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private static int StepUntilMainScene(HeadlessHost host, int limit = 600)
    {
        int frames = 0;
        while (!host.Host.InMainScene && frames < limit)
        {
            host.Step();
            frames++;
        }
        Assert.True(host.Host.InMainScene, "the main scene never loaded");
        return frames;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_street_loads_whether_the_player_signs_in_declines_or_already_was(bool signedIn, bool accepts)
    {
        var services = new ScriptedGameServices { IsSignedIn = signedIn, AcceptsSignIn = accepts };
        using var host = new HeadlessHost(startAtLoadingScene: true, gameServices: services);
        StepUntilMainScene(host);
        Assert.True(services.Configuration!.SavedGamesEnabled);
        Assert.Equal(signedIn || accepts, services.IsSignedIn);
        host.Step();
        Assert.True(host.Game.gameHasLoaded);
    }

    [Fact]
    public void The_intro_plays_through_before_loading_and_a_tap_skips_it()
    {
        using var played = new HeadlessHost(startAtLoadingScene: true, gameServices: new ScriptedGameServices { IsSignedIn = true });
        int full = StepUntilMainScene(played);
        Assert.True(full >= LoadingScene.IntroSeconds * FrameTime.TargetFrameRate);

        using var skipped = new HeadlessHost(startAtLoadingScene: true, gameServices: new ScriptedGameServices { IsSignedIn = true });
        // The count after the tap starts from zero, so the bound of 20 covers the rest of the load
        // without the five frames already run.
        skipped.Step(5);
        skipped.Tap(System.Numerics.Vector2.Zero);
        int rest = StepUntilMainScene(skipped);
        Assert.True(rest < 20, $"the main scene took {rest} more frames after the tap");
    }

    [Fact]
    public void The_loading_bar_is_progress_over_point_nine_and_full_at_point_nine()
    {
        using var host = new HeadlessHost(startAtLoadingScene: true, gameServices: new ScriptedGameServices { IsSignedIn = true });
        var manager = Manager(host);
        var seen = new List<(float progress, float fill)>();
        while (!host.Host.InMainScene)
        {
            host.Step();
            // Samples count only while the load is unfinished and the manager's object is shown.
            // Progress and fill are taken after the same step, so they belong together.
            if (manager.asyncOperation is { IsDone: false } op && manager.SceneObject.ActiveInHierarchy)
                seen.Add((op.Progress, manager.loadingPercentageBar!.fillAmount));
        }
        Assert.NotEmpty(seen);
        // Progress 0.45 must show as fill 0.5, and anything from 0.9 up is held at 1.
        foreach (var (progress, fill) in seen)
            Assert.Equal(Math.Clamp(progress / 0.9f, 0, 1), fill, 5);
        Assert.Contains(seen, s => s.progress == SceneLoadOperation.LoadedProgress && s.fill == 1f);
    }
}
