/*
 * Checks the column's rules without a game: how ShiftUp moves cards between slots, and how panel
 * height, card heights and the slot to remove follow from the number of purchases alone. Because
 * nothing but that number decides the layout, a game can rebuild it after a restart.
 */
using Ovanti.Progression.Managers;

namespace Ovanti.Tests.Progression.Managers;

public sealed class ManagerColumnTests
{
    /// <summary>Fifteen slots whose every field tells which card it holds (card n: level n, price n + 0.5, ...).</summary>
    private static ManagerCardLists Numbered()
    {
        var cards = ManagerCardLists.Empty(ManagerColumn.Slots);
        for (int n = 0; n < ManagerColumn.Slots; n++)
            cards.Fill(n, new ManagerCardEntry(n, n + 0.5f, n + 100, n + 0.25f, n % 12, n % 3), "card " + n, n % 2, (n + 1) % 2);
        return cards;
    }

    private static void AssertHolds(ManagerCardLists cards, int slot, int n)
    {
        Assert.Equal(new ManagerCardEntry(n, n + 0.5f, n + 100, n + 0.25f, n % 12, n % 3), cards.EntryAt(slot));
        Assert.Equal(("card " + n, n % 2, (n + 1) % 2), (cards.names[slot], cards.genders[slot], cards.portraits[slot]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(13)]
    [InlineData(14)]
    public void Buying_a_card_moves_every_card_below_it_up_one_slot_with_all_its_fields(int bought)
    {
        var cards = Numbered();
        ManagerColumn.ShiftUp(cards, bought);
        for (int slot = 0; slot < bought; slot++)
            AssertHolds(cards, slot, slot);
        for (int slot = bought; slot < ManagerColumn.LastSlot; slot++)
            AssertHolds(cards, slot, slot + 1);
        // ShiftUp leaves the last slot as it was, so after buying card 6 the card numbered 14 sits
        // in both slots 13 and 14 until the caller refills or removes the last.
        AssertHolds(cards, ManagerColumn.LastSlot, ManagerColumn.LastSlot);
    }

    /// <summary>
    /// At 500 purchases six cards are gone: the panel is 5320 − 6 × 350 = 3220, the top card is at
    /// 2456 − 6 × 175 = 1406, and the next purchase removes slot 14 − 6 = 8. -1 means that no slot
    /// is removed.
    /// </summary>
    [Theory]
    [InlineData(0, 5320, -1, 2456, 2106)]
    [InlineData(493, 5320, -1, 2456, 2106)]
    [InlineData(494, 5320, 14, 2456, 2106)]
    [InlineData(495, 4970, 13, 2281, 1931)]
    [InlineData(500, 3220, 8, 1406, 1056)]
    [InlineData(508, 420, 0, 6, -344)]
    [InlineData(509, 70, -1, -169, -519)]
    public void The_column_shrinks_by_a_card_per_purchase_once_the_upcoming_entries_are_used_up(
        int purchased, float panel, int removedByNext, float top, float second)
    {
        Assert.Equal(panel, ManagerColumn.PanelHeight(purchased));
        Assert.Equal(removedByNext, ManagerColumn.SlotRemovedBy(purchased));
        Assert.Equal(top, ManagerColumn.CardHeight(0, purchased));
        Assert.Equal(second, ManagerColumn.CardHeight(1, purchased));
        Assert.Equal(purchased < 494, ManagerColumn.RefillsLastSlot(purchased));
    }

    [Fact]
    public void The_remaining_cards_keep_their_distance_from_the_top_of_the_panel()
    {
        for (int purchased = 0; purchased <= ManagerColumn.AllHired; purchased++)
        {
            // The panel is centred, so its top is half its height: 5320 / 2 − 2456 = 204 at the
            // start, and 3220 / 2 − 1406 = 204 after 500 purchases.
            float panelTop = ManagerColumn.PanelHeight(purchased) / 2;
            Assert.Equal(ManagerColumn.FullPanelHeight / 2 - ManagerColumn.TopCardHeight, panelTop - ManagerColumn.CardHeight(0, purchased));
        }
    }
}
