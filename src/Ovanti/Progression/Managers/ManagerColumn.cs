namespace Ovanti.Progression.Managers;

/// <summary>
/// The column of fifteen manager cards on the staff page. A bought card leaves; the cards below it move
/// up one slot and the last slot is refilled from the upcoming entries, 494 times in a run. After that
/// each purchase removes one slot from the bottom of what is left and shrinks the panel by one card,
/// until after the 509th only the closing note remains. Heights are in interface canvas units; the
/// panel's centre stays put, so the remaining cards move down half a card at each shrink and keep their
/// distance from its top.
/// </summary>
public static class ManagerColumn
{
    public const int Slots = 15;
    public const int LastSlot = Slots - 1;

    /// <summary>Entries in the upcoming list; the last fifteen are never used.</summary>
    public const int UpcomingEntries = 509;

    /// <summary>Purchases that refill the last slot: 509 − 15.</summary>
    public const int Refills = UpcomingEntries - Slots;

    /// <summary>The number of managers a run can hire; the closing note shows at this count.</summary>
    public const int AllHired = UpcomingEntries;

    public const float PanelWidth = 740;
    public const float CardSpacing = 350;
    public const float FullPanelHeight = 5320;

    /// <summary>The height of the top card in a full column; each next card sits <see cref="CardSpacing"/> lower.</summary>
    public const float TopCardHeight = 2456;

    /// <summary>Shifts slots <paramref name="bought"/>..13 up by one: each takes the slot below it.</summary>
    public static void ShiftUp(ManagerCardLists cards, int bought)
    {
        for (int i = bought; i < LastSlot; i++)
            cards.CopySlot(i, i + 1);
    }

    /// <summary>Whether the purchase that follows <paramref name="purchased"/> earlier ones refills the last slot.</summary>
    public static bool RefillsLastSlot(int purchased) => purchased < Refills;

    /// <summary>Shrinks done after this many purchases in all: none until the upcoming entries run out.</summary>
    public static int Shrinks(int purchased) => Math.Clamp(purchased - Refills, 0, Slots);

    /// <summary>The panel's height after this many purchases: 5320 for a full column, 4970 after 495, 70 after 509.</summary>
    public static float PanelHeight(int purchased) => FullPanelHeight - CardSpacing * Shrinks(purchased);

    /// <summary>The slot removed by the purchase that follows <paramref name="purchased"/> earlier ones, or −1 while it refills.</summary>
    public static int SlotRemovedBy(int purchased) => purchased >= Refills && purchased < AllHired ? AllHired - 1 - purchased : -1;

    /// <summary>A card's height in the panel after this many purchases.</summary>
    public static float CardHeight(int slot, int purchased) => TopCardHeight - CardSpacing * slot - CardSpacing / 2 * Shrinks(purchased);
}
