namespace Ovanti.Platform;

/// <summary>
/// Keeps its toggles mutually exclusive: when one turns on, every other one that is on turns off,
/// reporting its change, before the one turning on reports its own. With
/// <see cref="allowSwitchOff"/> a tap on the toggle that is on turns it off, leaving none on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool allowSwitchOff = true;

    /// <summary>The toggles of the group, in the order they joined it.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>Makes the toggle a member of this group.</summary>
    public void RegisterToggle(Toggle toggle)
    {
        if (toggle.group == this && toggles.Contains(toggle))
            return;
        toggle.group?.toggles.Remove(toggle);
        toggle.group = this;
        toggles.Add(toggle);
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].IsOn)
                return true;
        return false;
    }

    /// <summary>Turns every other toggle of the group off, each reporting its change.</summary>
    internal void NotifyToggleOn(Toggle on)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn)
                toggles[i].IsOn = false;
    }
}
