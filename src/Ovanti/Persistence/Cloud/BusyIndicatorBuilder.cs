using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.PopUps;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Persistence.Cloud;

/// <summary>
/// The busy indicator of the cloud operations: a ring of dots turning in the top right corner, over
/// everything else, hidden until a cloud operation shows it. Its animator turns it until the "Exit"
/// trigger shrinks and fades it away.
/// </summary>
internal static class BusyIndicatorBuilder
{
    public const int CanvasOrder = 90;
    public const string ExitState = "Exit";
    public static readonly Vector2 Size = new(160, 160);
    public static readonly Vector2 Position = new(-110, -150);

    /// <summary>One clockwise turn a second; scale and alpha are held so a shown indicator is whole again.</summary>
    public static readonly AnimationClip Spin = new("CircleLoaderSpin", 1f, true,
        new AnimationTrack("", AnimatedProperty.Rotation, [new(0, 0), new(1f, -360)]),
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1)]));

    /// <summary>Shrinks and fades out within the close's 0.2 s.</summary>
    public static readonly AnimationClip Shrink = new("CircleLoaderExit", 0.18f, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.18f, 0.2f)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(0.18f, 0)]));

    public static readonly AnimatorController Controller = new(DataCenter.CircleLoaderSpinState,
        [new AnimatorState(DataCenter.CircleLoaderSpinState, Spin), new AnimatorState(ExitState, Shrink)],
        [new AnimatorTransition(DataCenter.CircleLoaderSpinState, ExitState, Trigger: PopUpClose.ExitTrigger)]);

    public static void Build(Engine engine, DataCenter dataCenter)
    {
        var canvasObject = ScreenCanvas(engine, "Busy Canvas", CanvasOrder);
        var image = Image(engine, "Circle Loader", canvasObject, "busy-spinner", Vector2.One, Position, Size);
        image.raycastTarget = false;
        image.preserveAspect = true;
        var animator = image.SceneObject.AddComponent<Animator>();
        animator.controller = Controller;
        image.SceneObject.SetActive(false);
        dataCenter.circleLoaderAnim = animator;
    }
}
