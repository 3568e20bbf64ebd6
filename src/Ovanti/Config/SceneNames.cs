namespace Ovanti.Config;

/// <summary>The names the scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Main = "MainGame";
}
