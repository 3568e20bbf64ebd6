namespace Ovanti.Platform.Text;

/// <summary>
/// A letter's joining type and its four presentation forms. A right-joining letter has no initial or
/// medial form: those hold its isolated and final forms again.
/// </summary>
public readonly record struct ArabicLetter(ArabicJoiningType JoiningType, char Isolated, char Final, char Initial, char Medial)
{
    /// <summary>A dual-joining letter whose forms lie in the usual order: isolated, final, initial, medial.</summary>
    public static ArabicLetter Dual(char isolated) =>
        new(ArabicJoiningType.DualJoining, isolated, (char)(isolated + 1), (char)(isolated + 2), (char)(isolated + 3));

    /// <summary>A right-joining letter whose final form follows its isolated form.</summary>
    public static ArabicLetter Right(char isolated) =>
        new(ArabicJoiningType.RightJoining, isolated, (char)(isolated + 1), isolated, (char)(isolated + 1));

    /// <summary>The form for the given joins: to the letter before it and to the letter after it.</summary>
    public char FormFor(bool joinsPrevious, bool joinsNext) => (joinsPrevious, joinsNext) switch
    {
        (true, true) => Medial,
        (true, false) => Final,
        (false, true) => Initial,
        _ => Isolated,
    };
}
