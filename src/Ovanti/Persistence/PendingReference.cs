namespace Ovanti.Persistence;

/// <summary>
/// A reference read before its target could be known: either a member of the record (index into
/// the layout) or an element of a string array.
/// </summary>
internal readonly record struct PendingReference(int Id, int Offset, int MemberIndex, string[]? Array, int Element)
{
    public static PendingReference ForMember(int id, int offset, int memberIndex) => new(id, offset, memberIndex, null, 0);

    public static PendingReference ForElement(int id, int offset, string[] array, int element) => new(id, offset, -1, array, element);
}
