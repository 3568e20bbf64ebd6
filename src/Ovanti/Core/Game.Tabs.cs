using Ovanti.Platform;

namespace Ovanti.Core;

/// <summary>The tab menus: what the street reads of them, whether a menu covers it.</summary>
public sealed partial class Game
{
    /// <summary>The backdrop behind any open menu.</summary>
    public SceneObject? tabMenuBackground;

    /// <summary>0 while no menu is open; 1 from a menu opening onto an empty screen until the last menu closes.</summary>
    public int menuTrackerValue;
}
