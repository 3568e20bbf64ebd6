/*
 * Two engines are built once and then only stepped: one holds just tickers, the other adds
 * animated sprites and a grid of buttons under a moving finger. The difference between the two
 * benchmarks is therefore the cost of animation, interface and pointer work. Both advance by the
 * fixed step, and their state carries on from one invocation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ovanti.Platform;

namespace Ovanti.Benchmarks.Platform;

/// <summary>
/// The engine's own cost of a frame: 200 live behaviours, each with a sequence that waits a frame at a
/// time; then the same with 50 animators playing a looping clip (position, scale and alpha tracks) and
/// a finger held and sliding across a screen of 40 buttons (hit test, leave and enter every frame).
/// A frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int BehaviourCount = 200;
    private const int AnimatedCount = 50;
    private const int ButtonColumns = 4;
    private const int ButtonRows = 10;
    /// <summary>
    /// Both loops run this many frames and OperationsPerInvoke divides by the same number, so the
    /// figures are per frame.
    /// </summary>
    private const int FramesPerOperation = 100;

    /// <summary>
    /// All the animators share this one controller. Position returns to 0 at the end of the
    /// one-second loop, while scale and alpha jump back from 1.2 and 0.5 to 1.
    /// </summary>
    private static readonly AnimatorController Bob = new("Bob",
        [
            new AnimatorState("Bob", new AnimationClip("Bob", 1f, true,
                new AnimationTrack("", AnimatedProperty.PositionY, [new(0, 0), new(0.5f, 1), new(1, 0)]),
                new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(1, 1.2f)]),
                new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(1, 0.5f)]))),
        ],
        []);

    private Engine behavioursOnly = null!;
    private Engine busy = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        behavioursOnly = CreateEngine();
        AddTickers(behavioursOnly);
        busy = CreateEngine();
        AddTickers(busy);
        AddAnimated(busy);
        AddButtons(busy);
        // The finger goes down on button 0 before the first frame, so the measured frames slide a
        // finger that is already held. One frame of each engine then runs here, which keeps
        // first-frame work out of the results.
        busy.Input.SetPointer(true, ButtonCentre(0));
        behavioursOnly.Frame(FrameTime.FixedStep);
        busy.Frame(FrameTime.FixedStep);
    }

    private static Engine CreateEngine() => new(
        new ManualClock(new DateTime(2026, 1, 1)),
        1,
        new AppInfo(Path.GetTempPath(), "bench", new RecordingUrlOpener()),
        new Vector2(1080, 1920));

    private static void AddTickers(Engine engine)
    {
        engine.BeginScene();
        for (int i = 0; i < BehaviourCount; i++)
            engine.CreateObject("Ticker " + i).AddComponent<Ticker>();
        engine.FinishScene();
    }

    private static void AddAnimated(Engine engine)
    {
        for (int i = 0; i < AnimatedCount; i++)
        {
            var o = engine.CreateObject("Animated " + i);
            o.AddComponent<SpriteRenderer>();
            o.AddComponent<Animator>().controller = Bob;
        }
    }

    /// <summary>
    /// The grid's 4 × 270 by 10 × 192 cells fill the 1080 × 1920 screen exactly. The integer
    /// division comes first and gives the row: index 5 is column 1, row 1, centred at (405, 288).
    /// </summary>
    private static Vector2 ButtonCentre(int index) =>
        new(135 + index % ButtonColumns * 270, 96 + index / ButtonColumns * 192);

    private static void AddButtons(Engine engine)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < ButtonColumns * ButtonRows; i++)
        {
            var button = engine.CreateObject("Button " + i, canvas);
            var rt = button.AddComponent<RectTransform>();
            rt.SetAnchor(Vector2.Zero);
            // The pointer is aimed with the same ButtonCentre, so the layout and the finger's path
            // stay in step only while both use it.
            rt.anchoredPosition = ButtonCentre(i);
            rt.sizeDelta = new Vector2(240, 160);
            button.AddComponent<Image>();
            // The ticker gives the button its pointer handlers; it also adds 40 more updates and
            // sequences to the busy engine's 200.
            button.AddComponent<Ticker>();
            var label = engine.CreateObject("Label", button);
            label.AddComponent<RectTransform>().Stretch();
            label.AddComponent<Label>();
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerOperation; i++)
            behavioursOnly.Frame(FrameTime.FixedStep);
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void FrameWithAnimatorsAndFingerSliding()
    {
        for (int i = 0; i < FramesPerOperation; i++)
        {
            // Counting before the move takes the first measured frame to button 1, away from
            // button 0 where Setup left the finger. Each frame lands on another button, wrapping
            // from 39 to 0, and the count lasts between invocations: 100 frames end on button 20
            // and the next starts on 21.
            frame++;
            busy.Input.SetPointer(true, ButtonCentre(frame % (ButtonColumns * ButtonRows)));
            busy.Frame(FrameTime.FixedStep);
        }
    }
}
