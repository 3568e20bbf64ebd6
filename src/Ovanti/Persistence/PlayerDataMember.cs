namespace Ovanti.Persistence;

/// <summary>One member of the save record: its name in the stream, the kind of value it holds and the type codes that kind is declared with.</summary>
internal abstract class PlayerDataMember
{
    public readonly string name;
    public readonly MemberKind kind;
    public readonly BinaryTypeCode binaryType;

    /// <summary>The element or value type for primitives and primitive arrays; zero for strings and string arrays.</summary>
    public readonly PrimitiveTypeCode primitiveType;

    /// <summary>"the value of member '…'", made once so that reading a value builds no text.</summary>
    public readonly string valueDescription;

    protected PlayerDataMember(string name, MemberKind kind)
    {
        this.name = name;
        this.kind = kind;
        valueDescription = $"the value of member '{name}'";
        (binaryType, primitiveType) = kind switch
        {
            MemberKind.Boolean => (BinaryTypeCode.Primitive, PrimitiveTypeCode.Boolean),
            MemberKind.Int32 => (BinaryTypeCode.Primitive, PrimitiveTypeCode.Int32),
            MemberKind.Single => (BinaryTypeCode.Primitive, PrimitiveTypeCode.Single),
            MemberKind.TimeSpan => (BinaryTypeCode.Primitive, PrimitiveTypeCode.TimeSpan),
            MemberKind.DateTime => (BinaryTypeCode.Primitive, PrimitiveTypeCode.DateTime),
            MemberKind.String => (BinaryTypeCode.String, (PrimitiveTypeCode)0),
            MemberKind.StringArray => (BinaryTypeCode.StringArray, (PrimitiveTypeCode)0),
            MemberKind.BooleanArray => (BinaryTypeCode.PrimitiveArray, PrimitiveTypeCode.Boolean),
            MemberKind.Int32Array => (BinaryTypeCode.PrimitiveArray, PrimitiveTypeCode.Int32),
            _ => (BinaryTypeCode.PrimitiveArray, PrimitiveTypeCode.Single),
        };
    }

    /// <summary>Whether the member's type code carries an additional-info byte (primitives and primitive arrays).</summary>
    public bool HasPrimitiveInfo => binaryType is BinaryTypeCode.Primitive or BinaryTypeCode.PrimitiveArray;
}
