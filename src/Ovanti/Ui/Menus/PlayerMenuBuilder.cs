/*
 * Fills a scroll page's content with the player page and hands the PlayerMenu component the
 * images, labels and animators it works with. Build takes a page whose content already exists,
 * puts the PlayerMenu on the panel rather than on the content, then lays things out downwards from
 * the content's top edge, so y values are negative. LookButton places the round buttons beside the
 * portrait. The content's height is set last, from the same row constants that placed the rows.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Settings;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Menus;

/// <summary>
/// The player statistics page: the portrait in its frame with the gender symbol, then seven rows,
/// each a statistic's name and value.
/// </summary>
internal static class PlayerMenuBuilder
{
    public const float PortraitTop = 30;
    public const float PortraitSide = 300;
    public const float RowsTop = 370;
    /// <summary>
    /// Distance from one row's top to the next; with rows 112 high it leaves a gap of 12.
    /// </summary>
    public const float RowPitch = 124;
    public static readonly Vector2 RowSize = new(860, 112);

    /// <summary>
    /// Beside the portrait stand two columns of two places: the look switches at the left, the
    /// leaderboard button in the upper place at the right, the realtor's house icon below it (the
    /// right column a little further out, clear of the gender symbol on the portrait's corner).
    /// </summary>
    public const float LookButtonX = 250;
    /// <summary>
    /// The symbol reaches 174 right of centre (150 - 24 + 48) and this button starts at 275 - 70 =
    /// 205, so 31 stays clear.
    /// </summary>
    public const float RightButtonX = 275;
    public const float UpperButtonY = -PortraitTop - 70;
    /// <summary>
    /// 160 below the upper place; with buttons 144 high, 16 is left between the two.
    /// </summary>
    public const float LowerButtonY = -PortraitTop - 230;
    public static readonly Vector2 LookButtonSize = new(140, 144);

    public static readonly Color NameColor = Color.FromHex("#4F5A70");
    public static readonly Color ValueColor = Color.FromHex("#1F7F74");

    /// <summary>
    /// Needs page.content to be set, as ScrollPageBuilder.Build does; the title label is made by
    /// the caller and only stored here.
    /// </summary>
    public static PlayerMenu Build(Engine engine, SceneObject panel, ScrollPanel page, Label title)
    {
        var content = page.content!;
        var menu = panel.AddComponent<PlayerMenu>();
        menu.playerMenuLabel = title;
        menu.whiteMalePlayerSprite = Platform.Sprite.Named("player-male-light");
        menu.blackMalePlayerSprite = Platform.Sprite.Named("player-male-dark");
        menu.whiteFemalePlayerSprite = Platform.Sprite.Named("player-female-light");
        menu.blackFemalePlayerSprite = Platform.Sprite.Named("player-female-dark");
        menu.maleGenderSymbolSprite = Platform.Sprite.Named("gender-male");
        menu.femaleGenderSymbolSprite = Platform.Sprite.Named("gender-female");

        var top = new Vector2(0.5f, 1);
        var portrait = Image(engine, "Player Portrait", content.SceneObject, "player-male-light", top,
            new Vector2(0, -PortraitTop - PortraitSide / 2), new Vector2(PortraitSide, PortraitSide));
        portrait.raycastTarget = false;
        // Anchored to the portrait's bottom right corner and parented to it, so it moves with the
        // portrait.
        var symbol = Image(engine, "Gender Symbol", portrait.SceneObject, "gender-male", new Vector2(1, 0), new Vector2(-24, 40), new Vector2(96, 96));
        symbol.raycastTarget = false;
        menu.playerImg = portrait;
        menu.genderSymbolImg = symbol;
        menu.genderBtnAnim = LookButton(engine, content.SceneObject, "Gender Switch", "button-look-gender", new Vector2(-LookButtonX, UpperButtonY), SettingsButtonAction.PlayerGender);
        menu.raceBtnAnim = LookButton(engine, content.SceneObject, "Skin Tone Switch", "button-look-tone", new Vector2(-LookButtonX, LowerButtonY), SettingsButtonAction.PlayerRace);
        // The returned animator is dropped here, while the two look switches hand theirs to the
        // menu.
        LookButton(engine, content.SceneObject, PlayerMenu.LeaderboardButtonName, "button-leaderboard", new Vector2(RightButtonX, UpperButtonY), SettingsButtonAction.Leaderboard);

        // Runs one step past StatCount on purpose: the extra row is the income row. With a count
        // of 6, rows 0 to 5 go into the arrays and row 6 into the income fields.
        for (int i = 0; i <= PlayerMenu.StatCount; i++)
        {
            // The position is the row's centre, hence the half height: row 0 sits at -370 - 56 =
            // -426, row 1 at -550.
            var row = Image(engine, "Stat " + i, content.SceneObject, "menu-stat-row", top,
                new Vector2(0, -RowsTop - i * RowPitch - RowSize.Y / 2), RowSize);
            row.raycastTarget = false;
            var name = Label(engine, "Name", row.SceneObject, new Vector2(-170, 0), new Vector2(460, 72), GameFonts.Word, 34, NameColor);
            name.alignment = TextAlignment.Left;
            Fitted(name, 20);
            // Name and value boxes meet without overlapping: the name spans -400 to 60, the value
            // 60 to 400.
            var value = Label(engine, "Value", row.SceneObject, new Vector2(230, 0), new Vector2(340, 72), GameFonts.Number, 40, ValueColor);
            value.alignment = TextAlignment.Right;
            Fitted(value, 22);
            if (i < PlayerMenu.StatCount)
            {
                menu.playerStatLabelsArray[i] = name;
                menu.playerStatValuesArray[i] = value;
            }
            else
                (menu.incomeNameText, menu.incomeValueText) = (name, value);
        }
        // Replaces the height the page was built with and keeps its width. The last row ends 32
        // above the bottom: its gap of 12 plus the 20 added here.
        content.sizeDelta = new Vector2(content.sizeDelta.X, RowsTop + (PlayerMenu.StatCount + 1) * RowPitch + 20);
        return menu;
    }

    private static Animator LookButton(Engine engine, SceneObject content, string name, string face, Vector2 at, SettingsButtonAction action)
    {
        var button = SettingsMenuBuilder.RoundButton(engine, content, name, face, Vector2.Zero, LookButtonSize, action);
        var rt = button.SceneObject.GetComponent<RectTransform>()!;
        rt.SetAnchor(new Vector2(0.5f, 1));
        // Set after the anchor, because the position is measured from it.
        rt.anchoredPosition = at;
        return button.myBtnAnimator!;
    }
}
