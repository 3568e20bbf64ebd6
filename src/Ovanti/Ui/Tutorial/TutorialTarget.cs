namespace Ovanti.Ui.Tutorial;

/// <summary>What a tutorial step points at: the hole of its mask and the tip of its hand.</summary>
public enum TutorialTarget
{
    None,
    FirstSign,
    FirstStore,
    SecondSign,
    PlayerTab,
    UpgradesTab,
    LedgerTab,
    FirstLedgerRow,
    FirstManagerCard,
    MilestonePopUp,

    /// <summary>The house icon of the player menu, which opens the realtor's office.</summary>
    HouseIcon,

    /// <summary>The upgrades menu's page switch.</summary>
    PageSwitch,
}
