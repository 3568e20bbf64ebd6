namespace Ovanti.Platform.Text;

/// <summary>How a character takes part in the joining of Arabic-script letters.</summary>
public enum ArabicJoiningType
{
    /// <summary>Joins neither side: spaces, digits, Latin, hamza, the zero-width non-joiner.</summary>
    NonJoining,

    /// <summary>Joins only the letter before it (alef, dal, reh, waw and their kin).</summary>
    RightJoining,

    /// <summary>Joins the letters on both sides (beh, seen, lam and most letters).</summary>
    DualJoining,

    /// <summary>Makes its neighbours join to it without changing shape (tatweel, zero-width joiner).</summary>
    JoinCausing,

    /// <summary>Is skipped when neighbours look for each other (harakat and other marks).</summary>
    Transparent,
}
