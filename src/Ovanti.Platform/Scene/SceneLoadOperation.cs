namespace Ovanti.Platform;

/// <summary>
/// A scene being loaded in the background. <see cref="Progress"/> climbs in steps to 0.9 over
/// <see cref="SceneLoader.LoadingFrames"/> frames, waits there while <see cref="allowSceneActivation"/>
/// is false, and becomes 1, with <see cref="IsDone"/>, on the frame the scene is activated.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress a load reports once everything is loaded and only the activation is left.</summary>
    public const float LoadedProgress = 0.9f;

    internal SceneLoadOperation(string sceneName, Action<Engine> build)
    {
        SceneName = sceneName;
        Build = build;
    }

    public string SceneName { get; }

    internal Action<Engine> Build { get; }

    internal int framesLoaded;

    /// <summary>0..1: 0.9 once loaded, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>True from the frame the scene has been activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false, the load stops at 0.9 and the scene is not activated.</summary>
    public bool allowSceneActivation = true;
}
