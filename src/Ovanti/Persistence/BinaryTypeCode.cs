namespace Ovanti.Persistence;

/// <summary>How a class record declares the type of one of its members.</summary>
internal enum BinaryTypeCode : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}
