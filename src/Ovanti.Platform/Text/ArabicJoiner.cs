namespace Ovanti.Platform.Text;

/// <summary>
/// Gives every Arabic-script letter of a line, in typing order, the presentation form its neighbours
/// call for, and draws lam followed by alef as one ligature. Marks between letters do not break a
/// join; a zero-width non-joiner, a space, an inline sprite or any other character does. Colour tags
/// are not units, so a word stays joined when only part of it is coloured.
/// </summary>
internal static class ArabicJoiner
{
    public static void Join(List<TextUnit> line)
    {
        FindLettersAndLigatures(line);
        for (int i = 0; i < line.Count; i++)
        {
            if (line[i].letter is not { } letter)
                continue;
            var before = JoiningTypeAt(line, Neighbour(line, i, -1));
            var after = JoiningTypeAt(line, Neighbour(line, i, +1));
            bool joinsPrevious = letter.JoiningType is ArabicJoiningType.DualJoining or ArabicJoiningType.RightJoining
                && before is ArabicJoiningType.DualJoining or ArabicJoiningType.JoinCausing;
            bool joinsNext = letter.JoiningType is ArabicJoiningType.DualJoining
                && after is ArabicJoiningType.DualJoining or ArabicJoiningType.RightJoining or ArabicJoiningType.JoinCausing;
            line[i].text = letter.FormFor(joinsPrevious, joinsNext).ToString();
        }
    }

    private static void FindLettersAndLigatures(List<TextUnit> line)
    {
        for (int i = 0; i < line.Count; i++)
        {
            var unit = line[i];
            if (unit.isTag)
                continue;
            if (unit.Char == ArabicLetters.Lam)
            {
                int next = Neighbour(line, i, +1);
                if (next >= 0 && ArabicLetters.TryGetLamAlefLigature(line[next].Char, out var ligature))
                {
                    unit.letter = ligature;
                    line.RemoveAt(next);
                    continue;
                }
            }
            if (ArabicLetters.TryGetLetter(unit.Char, out var letter))
                unit.letter = letter;
        }
    }

    /// <summary>The nearest unit in the given direction that is not a transparent mark, or −1.</summary>
    private static int Neighbour(List<TextUnit> line, int index, int step)
    {
        for (int k = index + step; k >= 0 && k < line.Count; k += step)
        {
            if (JoiningTypeAt(line, k) != ArabicJoiningType.Transparent)
                return k;
        }
        return -1;
    }

    private static ArabicJoiningType JoiningTypeAt(List<TextUnit> line, int index)
    {
        if (index < 0)
            return ArabicJoiningType.NonJoining;
        var unit = line[index];
        if (unit.isTag)
            return ArabicJoiningType.NonJoining;
        return unit.letter?.JoiningType ?? ArabicLetters.JoiningTypeOf(unit.Char);
    }
}
