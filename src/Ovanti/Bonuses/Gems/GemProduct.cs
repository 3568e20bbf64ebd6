namespace Ovanti.Bonuses.Gems;

/// <summary>
/// One card of the marketplace: its product at the purchase store (none for the free per diem), the
/// string-table row of its name, the gems it adds and the gem pieces that fly for it.
/// </summary>
public sealed record GemProduct(int Card, string? ProductId, int NameRow, int Gems, int Pieces);
