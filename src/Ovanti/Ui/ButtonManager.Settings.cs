namespace Ovanti.Ui;

/// <summary>The settings, gem and radio menus: what the street reads of them, whether one is open.</summary>
public sealed partial class ButtonManager
{
    /// <summary>The settings, gem or radio menu is open.</summary>
    public bool settingsGemOrAdMenuIsOpen;
}
