namespace Ovanti.Persistence;

/// <summary>The value types a record member can hold; each fixes the member's type codes in the stream.</summary>
internal enum MemberKind : byte
{
    Boolean,
    Int32,
    Single,
    TimeSpan,
    DateTime,
    String,
    StringArray,
    BooleanArray,
    Int32Array,
    SingleArray,
}
