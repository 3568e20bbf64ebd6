using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Ui.Language;
using Ovanti.Ui.Settings;

namespace Ovanti.Ui;

/// <summary>
/// The settings menu's interface scale row: a picture, the scale in percent between a smaller and a
/// larger button. A step is kept with the other interface settings; the desktop draws the next frame
/// at it. At either end of the steps the button there does nothing.
/// </summary>
public sealed partial class ButtonManager
{
    public Label? interfaceScaleText;

    /// <summary>The row's picture, its smaller and its larger button, in that order from the left (mirrored in Persian).</summary>
    public RectTransform?[] interfaceScaleRow = new RectTransform?[3];

    public const float ScaleStepVolume = 0.6f;

    public void BTN_InterfaceScale(int direction)
    {
        int next = InterfaceScale.Step(interfacePreferences.interfaceScalePercent, direction);
        if (next == interfacePreferences.interfaceScalePercent)
            return;
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound, ScaleStepVolume);
        interfacePreferences.interfaceScalePercent = next;
        WriteInterfaceScale();
        interfacePreferences.NotifyChanged();
    }

    /// <summary>Writes the scale on its row, "90%" or in Persian digits "۹۰٪".</summary>
    public void WriteInterfaceScale()
    {
        if (interfaceScaleText is null)
            return;
        string digits = interfacePreferences.interfaceScalePercent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool persian = Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian;
        interfaceScaleText.text = persian ? AmountText.PersianDigits(digits, false) + "٪" : digits + "%";
    }
}
