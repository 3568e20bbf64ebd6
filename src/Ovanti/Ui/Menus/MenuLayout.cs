using System.Numerics;

namespace Ovanti.Ui.Menus;

/// <summary>Where the tab bar, the menu panels and their parts sit on the 1080 × 1920 screen.</summary>
public static class MenuLayout
{
    /// <summary>The backdrop and menus lie under the counters; the tab bar over them; pop-ups over all.</summary>
    public const int MenuCanvasOrder = 5;
    public const int TabBarCanvasOrder = 15;
    public const int PopUpCanvasOrder = 60;

    public static readonly Vector2 TabBarSize = new(1080, 240);

    /// <summary>The tab toggles are laid out at half their own size.</summary>
    public const float TabScale = 0.44f;

    public static readonly Vector2 TabSize = new(512, 512);
    public static readonly Vector2 TabIconSize = new(320, 320);
    public static readonly Vector2 TabNamePosition = new(0, -150);
    public static readonly Vector2 TabNameSize = new(500, 96);
    public static readonly Vector2 NoticePosition = new(196, 236);
    public static readonly Vector2 NoticeSize = new(192, 200);

    /// <summary>A menu panel: its centre above the screen's bottom, and its size (the panel sprite's).</summary>
    public const float PanelCentreY = 960;
    public static readonly Vector2 PanelSize = new(1000, 1400);

    /// <summary>
    /// The title strip and the cream well of the panel sprite, in the panel's own units from its centre.
    /// The strip ends short of the gem counter, which sits over the panel's top right corner at the
    /// strip's height; the title keeps a little inside the strip's rounded ends.
    /// </summary>
    public static readonly Vector2 TitlePosition = new(0, 638);
    public static readonly Vector2 TitleStripSize = new(360, 56);
    public static readonly Vector2 TitleSize = new(TitleStripSize.X - 24, 64);
    public static readonly Vector2 WellPosition = new(0, -30);
    public static readonly Vector2 WellSize = new(936, 1240);

    /// <summary>A header row at the top of the well, for the menus that have one.</summary>
    public const float HeaderHeight = 130;

    /// <summary>The backdrop's tiles.</summary>
    public const float PatternTile = 270;
}
