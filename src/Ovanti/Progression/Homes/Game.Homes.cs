namespace Ovanti.Core;

/// <summary>What a home purchase asks of the game controller: the manager column back at its start, a menu closed, the flash.</summary>
public sealed partial class Game
{
    /// <summary>The manager column as a run starts it: every card shown with its starting manager (portrait variant 0) at its full-column place.</summary>
    public void RestoreManagerColumn()
    {
        foreach (var card in managerUpgradeButtonArray)
        {
            card.SceneObject.SetActive(true);
            card.SetManagerCardValues();
        }
        PlaceManagerColumn(0);
        RefreshManagerCards();
    }

    /// <summary>At start-up: the homes' texts in the build's language and the owned home on its lot.</summary>
    public void SpawnPrestigeHome()
    {
        var buttons = Ovanti.Ui.ButtonManager.staticButtonManagerScript!;
        buttons.WriteHomeTexts(Language.stringTable_current);
        buttons.ShowPrestigeHomeOnStreet();
    }

    /// <summary>A tab's menu closes whatever the tab guard would say: the purchase has taken the screen over.</summary>
    public void SwitchTabOff(int tab)
    {
        if (uiTabTogglesArray[tab] is not { IsOn: true } toggle)
            return;
        toggle.SetIsOnWithoutNotify(false);
        ToggleTab(toggle.SceneObject, false);
    }

    public void ShowWhiteFlash() => StartSequence(WhiteFlashCo());
}
