namespace Ovanti.Platform;

/// <summary>
/// Builds scenes by name. A scene is a build routine that creates its objects; it runs between
/// <see cref="Engine.BeginScene"/> and <see cref="Engine.FinishScene"/>, and every root object that
/// existed before is destroyed before the new scene's behaviours wake, as a single-scene load does.
/// </summary>
public sealed class SceneLoader(Engine engine)
{
    /// <summary>Frames a background load spends loading before it can activate its scene.</summary>
    public const int LoadingFrames = 3;

    private SceneLoadOperation? pending;

    /// <summary>The name of the scene last activated; empty before the first.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Replaces the current scene with a new one now.</summary>
    public void LoadScene(string name, Action<Engine> build) => Activate(name, build);

    /// <summary>
    /// Starts loading a scene in the background. Each later frame moves the progress on by one step
    /// (0.3, 0.6, 0.9); the frame after it reaches 0.9 with activation allowed, the scene replaces the
    /// current one at the start of the frame, so its behaviours start and update in that same frame.
    /// One load at a time.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, Action<Engine> build)
    {
        if (pending is not null)
            throw new InvalidOperationException($"Scene '{pending.SceneName}' is still loading.");
        pending = new SceneLoadOperation(name, build);
        return pending;
    }

    internal void Advance()
    {
        var op = pending;
        if (op is null)
            return;
        if (op.framesLoaded < LoadingFrames)
        {
            op.framesLoaded++;
            op.Progress = SceneLoadOperation.LoadedProgress * ((float)op.framesLoaded / LoadingFrames);
            return;
        }
        if (!op.allowSceneActivation)
            return;
        pending = null;
        Activate(op.SceneName, op.Build);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private void Activate(string name, Action<Engine> build)
    {
        var previous = engine.Roots.ToArray();
        engine.BeginScene();
        build(engine);
        foreach (var root in previous)
            engine.Destroy(root);
        engine.FinishScene();
        ActiveSceneName = name;
    }
}
