/*
 * Checks scene loading, both at once and in the background. BuildLoading and BuildMain are the
 * callbacks that fill a scene with objects, and the log shows the order in which the old scene's
 * objects go and the new ones wake. A background load advances by 0.3 a step up to 0.9, then swaps
 * the scenes on a later step if activation is allowed.
 */
using System.Collections;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class SceneLoaderTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly EventLog log = new();

    private void BuildLoading(Engine e)
    {
        e.CreateObject("Loading Camera").AddComponent<Camera>();
        e.CreateObject("Loader").AddComponent<Probe>().log = log;
    }

    private void BuildMain(Engine e)
    {
        e.CreateObject("Main Camera").AddComponent<Camera>();
        var game = e.CreateObject("Game").AddComponent<Probe>();
        game.log = log;
        // Set after the component is added, so it can run only if Awake is held back until the
        // scene is built. The names it logs then include every root, not just those made before
        // it.
        game.onAwake = p => log.Add($"Game sees {string.Join(",", p.Engine.Roots.Select(r => r.name))}");
    }

    [Fact]
    public void A_background_load_climbs_to_nine_tenths_then_activates_replacing_the_old_scene()
    {
        engine.Scenes.LoadScene("Loading", BuildLoading);
        // The direct load takes effect within the call, before any step.
        Assert.Equal("Loading", engine.Scenes.ActiveSceneName);
        // Lets the loader get through its Awake, OnEnable and Start, so that after the clear only
        // its updates and its removal are logged.
        engine.Step();
        log.Clear();

        var op = engine.Scenes.LoadSceneAsync("MainGame", BuildMain);
        var seen = new List<(float, bool)> { (op.Progress, op.IsDone) };
        for (int i = 0; i < 4; i++)
        {
            engine.Step();
            seen.Add((op.Progress, op.IsDone));
        }

        Assert.Equal([(0f, false), (0.3f, false), (0.6f, false), (0.9f, false), (1f, true)], seen);
        Assert.Equal("MainGame", engine.Scenes.ActiveSceneName);
        Assert.Equal(["Main Camera", "Game"], engine.Roots.Select(r => r.name));
        Assert.Equal("Main Camera", engine.MainCamera!.SceneObject.name);
        // Three updates for four steps: on the fourth the swap comes before the updates, so the
        // old loader is disabled and the new scene wakes, starts and updates within that same
        // step.
        Assert.Equal(
            ["Loader.Update", "Loader.Update", "Loader.Update", "Loader.OnDisable", "Game.Awake", "Game sees Main Camera,Game", "Game.OnEnable", "Game.Start", "Game.Update"],
            log.Entries);
    }

    [Fact]
    public void Activation_waits_at_nine_tenths_until_allowed_and_the_bar_reads_full_before_done()
    {
        var op = engine.Scenes.LoadSceneAsync("MainGame", BuildMain);
        op.allowSceneActivation = false;
        engine.Step(10);
        Assert.Equal((0.9f, false), (op.Progress, op.IsDone));
        // Dividing by the loaded level makes a bar show full, 0.9 / 0.9 = 1, while the operation
        // is still not done.
        Assert.Equal(1f, Math.Clamp(op.Progress / SceneLoadOperation.LoadedProgress, 0, 1));
        Assert.DoesNotContain(engine.Roots, r => r.name == "Game");

        op.allowSceneActivation = true;
        engine.Step();
        Assert.True(op.IsDone);
        // The first load is finished, so A may begin. B is then asked for while A is still
        // pending, as no step runs between them, and two background loads at a time are refused.
        Assert.Throws<InvalidOperationException>(() =>
        {
            engine.Scenes.LoadSceneAsync("A", _ => { });
            engine.Scenes.LoadSceneAsync("B", _ => { });
        });
    }

    [Fact]
    public void A_loading_bar_sequence_in_the_old_scene_runs_until_its_scene_goes()
    {
        engine.Scenes.LoadScene("Loading", BuildLoading);
        var loader = engine.Roots.Single(r => r.name == "Loader").GetComponent<Probe>()!;
        var fills = new List<float>();
        var op = engine.Scenes.LoadSceneAsync("MainGame", BuildMain);
        var bar = loader.StartSequence(FillBar(op, fills));
        engine.Step(6);
        // The sequence belongs to the loader, so it stops when the loader's scene is replaced
        // rather than by its own loop condition. That is why the samples end at 1 with no repeat,
        // although six steps ran.
        Assert.False(bar.IsRunning);
        Assert.Equal(0, engine.RunningSequenceCount);
        Assert.Equal([0f, 1 / 3f, 2 / 3f, 1f], fills, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    /// <summary>
    /// Takes one sample each time it is resumed. Progress of 0, 0.3, 0.6 and 0.9 becomes 0, 1/3,
    /// 2/3 and 1, and the clamp would hold the bar at 1 if progress went on to 1.
    /// </summary>
    private static IEnumerator FillBar(SceneLoadOperation op, List<float> fills)
    {
        while (!op.IsDone)
        {
            fills.Add(Math.Clamp(op.Progress / SceneLoadOperation.LoadedProgress, 0, 1));
            yield return null;
        }
    }
}
