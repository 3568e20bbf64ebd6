/*
 * Composes the Persian status card names from a short list of runs. Compose walks the runs, asks
 * each one for a card's word row, fetches the text through the delegate it is given and joins the
 * suffix to it. StatusCardNameTranslation passes a delegate that shapes each table row, then pairs
 * the result with the English names by index, so a name's position in the array must stay its
 * card's number.
 */
namespace Ovanti.Ui.Language;

/// <summary>
/// How the 215 Persian status card names are built from table rows: each card is a word row followed
/// by a space and a suffix row (125 discount, 135 extra, 141 push), or row 131 alone. Runs cover the
/// cards in order, the word row stepping with the card.
/// </summary>
public static class PersianStatusCardNames
{
    /// <summary>
    /// Sizes the array that Compose fills, so it must be one more than the last card in the runs:
    /// 214 + 1.
    /// </summary>
    public const int CardCount = 215;

    /// <summary>
    /// The runs join without gap or overlap from card 0 to card 214; a gap would leave a null name,
    /// which the translation's dictionary refuses as a key. Neighbouring cards that share a word
    /// need a run each, as 66, 67 and 68 do: a single run would step through rows 142, 143 and 144.
    /// </summary>
    public static readonly IReadOnlyList<StatusCardNameRun> Runs =
    [
        new(0, 4, 126, 125),
        StatusCardNameRun.Alone(5, 5),
        new(6, 8, 132, 125),
        new(9, 12, 136, 135),
        new(13, 13, 140, 125),
        new(14, 17, 136, 135),
        new(18, 18, 158, 125),
        StatusCardNameRun.Alone(19, 19),
        new(20, 20, 159, 125),
        new(21, 24, 136, 135),
        StatusCardNameRun.Alone(25, 26),
        new(27, 37, 142, 141),
        StatusCardNameRun.Alone(38, 38),
        new(39, 42, 136, 135),
        new(43, 43, 154, 135),
        new(44, 47, 136, 135),
        new(48, 48, 154, 135),
        new(49, 50, 136, 135),
        StatusCardNameRun.Alone(51, 54),
        new(55, 55, 136, 135),
        new(56, 65, 143, 141),
        new(66, 66, 142, 141),
        new(67, 67, 142, 141),
        new(68, 68, 142, 141),
        new(69, 77, 144, 141),
        new(78, 81, 136, 135),
        new(82, 82, 153, 135),
        StatusCardNameRun.Alone(83, 83),
        new(84, 94, 142, 141),
        StatusCardNameRun.Alone(95, 95),
        new(96, 106, 142, 141),
        new(107, 107, 136, 135),
        StatusCardNameRun.Alone(108, 108),
        new(109, 112, 136, 135),
        new(113, 113, 154, 135),
        new(114, 114, 153, 135),
        new(115, 115, 155, 135),
        new(116, 116, 160, 135),
        new(117, 117, 157, 135),
        new(118, 118, 156, 135),
        new(119, 119, 161, 135),
        new(120, 130, 142, 141),
        new(131, 131, 137, 135),
        new(132, 132, 136, 135),
        new(133, 134, 138, 135),
        new(135, 135, 154, 135),
        new(136, 136, 153, 135),
        new(137, 137, 155, 135),
        new(138, 138, 160, 135),
        new(139, 139, 157, 135),
        new(140, 140, 156, 135),
        new(141, 141, 161, 135),
        new(142, 152, 142, 141),
        StatusCardNameRun.Alone(153, 157),
        new(158, 161, 136, 135),
        new(162, 162, 154, 135),
        new(163, 163, 153, 135),
        new(164, 164, 155, 135),
        new(165, 165, 160, 135),
        new(166, 166, 157, 135),
        new(167, 167, 156, 135),
        new(168, 168, 161, 135),
        StatusCardNameRun.Alone(169, 169),
        new(170, 180, 142, 141),
        new(181, 184, 136, 135),
        new(185, 185, 154, 135),
        new(186, 186, 153, 135),
        new(187, 187, 155, 135),
        new(188, 188, 160, 135),
        new(189, 189, 157, 135),
        new(190, 190, 156, 135),
        new(191, 191, 161, 135),
        new(192, 199, 142, 141),
        new(200, 200, 152, 141),
        new(201, 202, 150, 141),
        StatusCardNameRun.Alone(203, 203),
        new(204, 204, 137, 135),
        new(205, 205, 154, 135),
        new(206, 206, 153, 135),
        new(207, 207, 160, 135),
        new(208, 208, 138, 135),
        new(209, 209, 161, 135),
        new(210, 210, 136, 135),
        new(211, 211, 139, 135),
        new(212, 212, 155, 135),
        new(213, 213, 157, 135),
        new(214, 214, 156, 135),
    ];

    /// <summary>The 215 names, each a word row and its suffix row (or the word row alone), from the shaped rows given.</summary>
    public static string[] Compose(Func<int, string> row)
    {
        var names = new string[CardCount];
        foreach (var run in Runs)
            for (int card = run.FirstCard; card <= run.LastCard; card++)
            {
                // Card 30 lies in the run 27 to 37 that starts at row 142, so its word is row 142
                // + 30 - 27 = 145.
                var word = row(run.WordRowOf(card));
                // The suffix is tested before it is fetched because NoSuffix is -1, which is not a
                // table row.
                names[card] = run.SuffixRow == StatusCardNameRun.NoSuffix ? word : word + " " + row(run.SuffixRow);
            }
        return names;
    }
}
