using Ovanti.Platform;

namespace Ovanti.Ui.Menus;

/// <summary>
/// The scrolling pages of the four menus and their header rows, where each feature builds its cards:
/// a feature puts its cards into a page's <see cref="ScrollPanel.content"/> (anchored at the top,
/// y going down from 0) and sets the content's height to what it holds.
/// </summary>
public sealed record MenuPages(
    ScrollPanel Player,
    ScrollPanel StaffPage,
    ScrollPanel HousePage,
    ScrollPanel Boosters,
    ScrollPanel Ledger,
    RectTransform UpgradesHeader,
    RectTransform BoostersHeader,
    RectTransform LedgerHeader);
