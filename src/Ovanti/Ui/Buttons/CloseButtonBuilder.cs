using System.Numerics;
using Ovanti.Platform;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Buttons;

/// <summary>Builds the round close button the menus and pop-ups share: one picture, one size, one press rule.</summary>
internal static class CloseButtonBuilder
{
    /// <summary>The close picture's own size, so it is never drawn squashed.</summary>
    public static readonly Vector2 Size = new(120, 124);

    public const string RestFace = "button-close";
    public const string PressedFace = "button-close-pressed";

    /// <summary>A close button at <paramref name="at"/> from <paramref name="anchor"/> of <paramref name="parent"/>, running <paramref name="close"/>.</summary>
    public static QorButtonClose Build(Engine engine, SceneObject parent, string name, Vector2 anchor, Vector2 at, Action close)
    {
        var face = Image(engine, name, parent, RestFace, anchor, at, Size);
        var button = face.SceneObject.AddComponent<QorButtonClose>();
        button.myBtnImg = face;
        button.buttonNormal = button.buttonDisabled = face.sprite;
        button.buttonDepressed = Platform.Sprite.Named(PressedFace);
        button.closeOperation = close;
        return button;
    }
}
