namespace Ovanti.Progression.Managers;

/// <summary>The English first names managers are given, 21 of each.</summary>
public static class EnglishNames
{
    public static readonly IReadOnlyList<string> Male =
    [
        "James", "Omar", "Daniel", "Kenji", "Lucas", "Samuel", "Mateo", "Ethan", "Victor", "Isaac", "Hugo",
        "Patrick", "Felix", "Andre", "Tobias", "Rafael", "Nathan", "George", "Ravi", "Leon", "Marcus"
    ];

    public static readonly IReadOnlyList<string> Female =
    [
        "Emma", "Aisha", "Grace", "Sofia", "Hannah", "Priya", "Chloe", "Maya", "Lucy", "Nora", "Elena",
        "Zoe", "Ruth", "Clara", "Ingrid", "Naomi", "Rosa", "Julia", "Mei", "Alice", "Fatima"
    ];

    /// <summary>
    /// The fifteen starting managers, by card: female or male, the first name's index and the initial.
    /// They are the same women and men as the Persian starting managers, card by card.
    /// </summary>
    public static readonly IReadOnlyList<(bool female, int index, char initial)> StartingManagers =
    [
        (false, 0, 'T'), (false, 8, 'M'), (true, 2, 'O'), (true, 9, 'B'), (false, 3, 'W'), (false, 12, 'R'), (false, 16, 'C'),
        (true, 5, 'N'), (true, 13, 'H'), (false, 19, 'P'), (false, 6, 'A'), (false, 10, 'S'), (false, 1, 'K'), (false, 20, 'D'),
        (true, 17, 'L'),
    ];
}
