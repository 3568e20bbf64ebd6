namespace Ovanti.Progression.StatusCards;

/// <summary>
/// The column of eleven status cards on the upgrades menu's house page. A bought card leaves, the
/// cards below move up one slot and the last slot takes the next upcoming entry, 193 times in a
/// run; after that each purchase removes one slot from the bottom of what is left and shrinks the
/// panel by one card, until after the 204th only the closing note remains. Heights are in interface
/// canvas units, measured from the panel's centre, so the remaining cards move down half a card at
/// each shrink and keep their distance from the panel's top.
/// </summary>
public static class StatusCardColumn
{
    public const int Slots = 11;
    public const int LastSlot = Slots - 1;

    /// <summary>Entries in the upcoming list; the last eleven are never used.</summary>
    public const int UpcomingEntries = 204;

    /// <summary>Purchases that refill the last slot: 204 − 11.</summary>
    public const int Refills = UpcomingEntries - Slots;

    /// <summary>The cards a run can buy; the closing note shows at this count.</summary>
    public const int AllBought = UpcomingEntries;

    public const float PanelWidth = 740;
    public const float CardSpacing = 350;
    public const float FullPanelHeight = 4568;

    /// <summary>The top card's centre lies this far below the full panel's top.</summary>
    public const float TopCardDepth = 204;

    /// <summary>The top card's height in a full column; each next card sits <see cref="CardSpacing"/> lower.</summary>
    public const float TopCardHeight = FullPanelHeight / 2 - TopCardDepth;

    /// <summary>Whether the purchase that follows <paramref name="purchased"/> earlier ones refills the last slot.</summary>
    public static bool RefillsLastSlot(int purchased) => purchased < Refills;

    /// <summary>Shrinks done after this many purchases in all.</summary>
    public static int Shrinks(int purchased) => Math.Clamp(purchased - Refills, 0, Slots);

    /// <summary>The panel's height after this many purchases: 4568 full, 4218 after 194, 718 after 204.</summary>
    public static float PanelHeight(int purchased) => FullPanelHeight - CardSpacing * Shrinks(purchased);

    /// <summary>The slot removed by the purchase after <paramref name="purchased"/> others, or −1 while the column refills.</summary>
    public static int SlotRemovedBy(int purchased) => purchased >= Refills && purchased < AllBought ? AllBought - 1 - purchased : -1;

    /// <summary>A card's height in the panel after this many purchases.</summary>
    public static float CardHeight(int slot, int purchased) => TopCardHeight - CardSpacing * slot - CardSpacing / 2 * Shrinks(purchased);
}
