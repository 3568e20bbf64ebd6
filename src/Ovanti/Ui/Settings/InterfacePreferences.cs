using System.Globalization;

namespace Ovanti.Ui.Settings;

/// <summary>
/// The player's settings that the save record has no field for: whether the income line shows under
/// the cash counter (on at first) and the interface scale (<see cref="InterfaceScale"/>, 100 % at first). The desktop keeps them in its config folder as "key value" lines and
/// writes them again whenever <see cref="Changed"/> is raised; lines it does not know are skipped, so an
/// unreadable or foreign file gives the defaults.
/// </summary>
public sealed class InterfacePreferences
{
    public const string IncomeLineKey = "income-line";

    public const string InterfaceScaleKey = "ui-scale";

    public bool incomeLineShown = true;

    /// <summary>The interface scale in percent, one of <see cref="InterfaceScale.StepsPercent"/>.</summary>
    public int interfaceScalePercent = InterfaceScale.DefaultPercent;

    /// <summary>Raised after a setting changed, for the keeper of the file.</summary>
    public event Action<InterfacePreferences>? Changed;

    public void NotifyChanged() => Changed?.Invoke(this);

    public static InterfacePreferences Parse(string text)
    {
        var preferences = new InterfacePreferences();
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts is [IncomeLineKey, "on" or "off"])
                preferences.incomeLineShown = parts[1] == "on";
            else if (parts is [InterfaceScaleKey, var value] && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int percent)
                && InterfaceScale.IsStep(percent))
                preferences.interfaceScalePercent = percent;
        }
        return preferences;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{IncomeLineKey} {(incomeLineShown ? "on" : "off")}\n{InterfaceScaleKey} {interfaceScalePercent}\n");
}
