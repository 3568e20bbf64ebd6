namespace Ovanti.Progression.Managers;

/// <summary>One manager card without its person: level, price, factor, store (11 = all) and kind of effect.</summary>
public readonly record struct ManagerCardEntry(int Level, float Price, int PriceTier, float Factor, int Store, int Type);
