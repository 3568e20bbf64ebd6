namespace Ovanti.Progression.Managers;

/// <summary>The Persian first names managers are given, 21 of each, in typing order; repeats are deliberate.</summary>
public static class PersianNames
{
    public static readonly IReadOnlyList<string> Male =
    [
        "حسن", "احمد", "علی", "حسین", "احسان", "علیرضا", "مرتضی", "علی", "محمد", "محمد", "علی", "عرفان",
        "علیرضا", "محمدرضا", "حمید", "رضا", "نیما", "پویا", "فرهاد", "شاهین", "شایان"
    ];

    public static readonly IReadOnlyList<string> Female =
    [
        "پریسا", "مینا", "مریم", "یاسمن", "دلارام", "کیمیا", "نازنین", "سارا", "آتوسا", "آناهیتا", "یاسمن",
        "پریسا", "بهاره", "ندا", "شیوا", "مهسا", "آتوسا", "سیمین", "مهین", "سیما", "راشین"
    ];

    /// <summary>The first names of the fifteen starting manager cards, by card: female or male, and the name's index.</summary>
    public static readonly IReadOnlyList<(bool female, int index)> StartingManagers =
    [
        (false, 9), (false, 4), (true, 18), (true, 6), (false, 7), (false, 1), (false, 13), (true, 2),
        (true, 8), (false, 10), (false, 14), (false, 5), (false, 3), (false, 20), (true, 11),
    ];
}
