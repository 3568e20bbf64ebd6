using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Menus;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Milestones;

/// <summary>
/// The milestone pop-up: a small panel low over the ledger, above the tab bar, naming the store a
/// milestone acts on, with its icon and the effect. It has no shadow and lets the finger through, so
/// raises can go on being bought while it shows.
/// </summary>
internal static class MilestonePopUpBuilder
{
    public const int CanvasOrder = MenuLayout.PopUpCanvasOrder + 1;

    public static readonly Vector2 IconPosition = new(-230, 0);
    public static readonly Vector2 IconSize = new(200, 205);
    public static readonly Color NameColor = Color.FromHex("#3A2E4F");
    public static readonly Color EffectColor = Color.FromHex("#FFCB3D");

    public static void Build(Engine engine, Game game)
    {
        var canvas = ScreenCanvas(engine, "Milestone Canvas", CanvasOrder);
        var root = Rect(engine, "Milestone Pop-up", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var animator = root.SceneObject.AddComponent<Animator>();
        animator.controller = MenuAnimations.PopUp;
        var panel = Image(engine, MenuAnimations.PopUpPanelName, root.SceneObject, "popup-panel", new Vector2(0.5f, 0), MilestonePopUpLayout.PanelPosition, MilestonePopUpLayout.PanelSize);
        panel.raycastTarget = false;
        var icon = Image(engine, "milestoneIcon", panel.SceneObject, "ledger-icon-00", new Vector2(0.5f, 0.5f), IconPosition, IconSize);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        var name = Fitted(Label(engine, "milestoneStoreNameText", panel.SceneObject, new Vector2(110, 70), new Vector2(460, 90), GameFonts.Word, 48, NameColor), 26);
        var effect = Fitted(Label(engine, "milestoneInfoText", panel.SceneObject, new Vector2(110, -55), new Vector2(460, 120), GameFonts.WordOutlined, 72, EffectColor), 36);
        game.milestonePopUp = animator;
        game.milestonePopUpPanel = panel;
        game.milestoneIcon = icon;
        game.milestoneStoreNameText = name;
        game.milestoneInfoText = effect;
        for (int s = 0; s < game.storeIconSprites.Length; s++)
            game.storeIconSprites[s] = Platform.Sprite.Named($"ledger-icon-{s:00}");
        root.SceneObject.SetActive(false);
    }
}
