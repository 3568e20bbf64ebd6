using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Ui.Buttons;

/// <summary>
/// Where a button's label sits inside the button, released and pressed: its y in each pose, and its x
/// either 0 or kept where the layout put it.
/// </summary>
public readonly record struct LabelDrop(bool KeepX, float PressedY, float ReleasedY)
{
    /// <summary>Puts the label at its pressed or released place.</summary>
    public void Place(RectTransform? label, bool pressed)
    {
        if (label is null)
            return;
        float x = KeepX ? label.anchoredPosition.X : 0;
        label.anchoredPosition = new Vector2(x, pressed ? PressedY : ReleasedY);
    }
}
