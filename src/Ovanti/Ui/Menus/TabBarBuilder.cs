/*
 * Creates the tab bar and registers its parts with Game and TutorialListener, which hold the
 * references needed to change the tabs later. Build makes the bar with its toggle group and
 * animator, then one tab per index, then the notice icon, and hides the bar last. The tab index
 * ties everything together: names, icons, click handlers and the arrays of both receivers use the
 * same order.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Tutorial;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Menus;

/// <summary>
/// Builds the tab bar at the bottom of the screen: four toggles in one group, locked (grey and not
/// answering) until the state unlocks them, each a face, an icon and a name plate shown while its
/// menu is open; the upgrades tab carries the notice icon. The bar is hidden until the ledger tab
/// unlocks.
/// </summary>
internal static class TabBarBuilder
{
    /// <summary>The toggles' object names: each carries the index of its menu.</summary>
    public static readonly string[] TabObjectNames = ["Tab 0 Player", "Tab 1 Upgrades", "Tab 2 Boosters", "Tab 3 Ledger"];

    /// <summary>
    /// Base sprite names in tab order. The bare name is the unlocked icon; adding "-locked" gives
    /// the one shown at first, so both sprites must exist for each entry.
    /// </summary>
    public static readonly string[] TabIconNames = ["tab-player", "tab-upgrades", "tab-boosters", "tab-ledger"];

    public static readonly Color NameColor = Color.White;

    public static void Build(Engine engine, Game game, TutorialListener tutorial)
    {
        var canvas = ScreenCanvas(engine, "Tab Bar Canvas", MenuLayout.TabBarCanvasOrder);
        // Anchored to the bottom of the screen and raised by half its height, so its lower edge
        // meets the screen's.
        var bar = Image(engine, "Tab Bar", canvas, "tab-bar", new Vector2(0.5f, 0), new Vector2(0, MenuLayout.TabBarSize.Y / 2), MenuLayout.TabBarSize);
        var group = bar.SceneObject.AddComponent<ToggleGroup>();
        // Lets the open tab be switched off again, leaving no tab on.
        group.allowSwitchOff = true;
        var animator = bar.SceneObject.AddComponent<Animator>();
        animator.controller = MenuAnimations.TabBar;
        game.myToggleGroup = group;
        game.myToggleGroupAnimator = animator;

        tutorial.uiButtonEnabledAndPurple = Platform.Sprite.Named("tab-face-unlocked");
        // Order must match TabObjectNames, since handler i is given to tab i; swapping two entries
        // would make a tab call another menu's handler.
        Action<Toggle>[] handlers = [game.Button_Player, game.Button_Upgrades, game.Button_Boosters, game.Button_Ledger];
        for (int i = 0; i < Game.TabCount; i++)
        {
            // Anchors each tab at the middle of its equal share of the bar: with four tabs, at
            // 0.125, 0.375, 0.625 and 0.875 of the width.
            var tab = Rect(engine, TabObjectNames[i], bar.SceneObject, new Vector2((i + 0.5f) / Game.TabCount, 1),
                new Vector2(0, Game.ClosedTabY), MenuLayout.TabSize);
            tab.SceneObject.localScale = new Vector3(MenuLayout.TabScale, MenuLayout.TabScale, 1);
            var toggle = tab.SceneObject.AddComponent<Toggle>();
            toggle.interactable = false;
            toggle.onValueChanged = handlers[i];
            group.RegisterToggle(toggle);

            // The face keeps its raycast target, while the icon and plate give theirs up, so they
            // don't take the finger in its place.
            var face = Image(engine, "Face", tab.SceneObject, "tab-face-locked", new Vector2(0.5f, 0.5f), Game.ClosedTabBackground, Game.ClosedTabBackgroundSize);
            var icon = Image(engine, "Icon", tab.SceneObject, TabIconNames[i] + "-locked", new Vector2(0.5f, 0.5f),
                new Vector2(0, Game.ClosedTabIconY), MenuLayout.TabIconSize);
            icon.raycastTarget = false;
            icon.preserveAspect = true;
            var plate = Image(engine, "Name Plate", tab.SceneObject, "timer-pill", new Vector2(0.5f, 0.5f), MenuLayout.TabNamePosition, MenuLayout.TabNameSize);
            plate.raycastTarget = false;
            var name = Label(engine, "Name", plate.SceneObject, new Vector2(0, 2), MenuLayout.TabNameSize - new Vector2(40, 8), GameFonts.Word, 56, NameColor);
            Fitted(name, 28);
            plate.SceneObject.SetActive(false);

            game.uiTabTogglesArray[i] = toggle;
            game.uiTabImgArray[i] = face;
            game.uiTabIconImgArray[i] = icon;
            game.uiTabLabelImgArray[i] = plate;
            // Handed over now so that the locked icon can be exchanged for the coloured one by
            // index.
            tutorial.uiButtonSpritesEnabledAndColorful[i] = Platform.Sprite.Named(TabIconNames[i]);
        }

        // Must follow the loop, which fills the toggle array this reads its parent from.
        var notice = Image(engine, "Notice Icon", game.uiTabTogglesArray[Game.UpgradesTab].SceneObject, "notice-icon",
            new Vector2(0.5f, 0.5f), MenuLayout.NoticePosition, MenuLayout.NoticeSize);
        notice.raycastTarget = false;
        notice.SceneObject.SetActive(false);
        game.noticeIcon = notice.SceneObject;
        bar.SceneObject.SetActive(false);
    }
}
