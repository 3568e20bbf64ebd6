namespace Ovanti.Persistence;

/// <summary>
/// The objects a stream defines, by id, and the references still to resolve. A reference names a
/// string or an array, and array elements are strings, so resolving is one look-up per reference:
/// no chain to follow, nothing to recurse into. It runs once the whole stream has been read, so a
/// reference may point forward or backward.
/// </summary>
internal sealed class ObjectTable
{
    /// <summary>Stands for a library id, so that a reference to a library is told apart from a missing object.</summary>
    public static readonly object Library = new();

    /// <summary>Stands for the record's own id, so that a reference back to the record is refused as a cycle.</summary>
    public static readonly object Record = new();

    private readonly Dictionary<int, object> objects = [];
    private readonly List<PendingReference> pending = [];
    private int arrayElements;

    public void Define(int id, object value, int offset)
    {
        if (id <= 0)
            throw new SaveFormatException($"object id {id} is not positive", offset);
        if (objects.Count >= SaveFormatLimits.MaxObjects)
            throw new SaveFormatException($"the data defines more than {SaveFormatLimits.MaxObjects} objects", offset);
        if (!objects.TryAdd(id, value))
            throw new SaveFormatException($"object id {id} is defined twice", offset);
    }

    public bool IsLibrary(int id) => objects.TryGetValue(id, out var value) && value == Library;

    /// <summary>Counts an array's declared length against the stream's budget, before the array is made.</summary>
    public void ChargeArray(int length, int offset)
    {
        if (length < 0)
            throw new SaveFormatException($"array length {length} is negative", offset);
        if (length > SaveFormatLimits.MaxArrayLength)
            throw new SaveFormatException($"array length {length} exceeds the limit of {SaveFormatLimits.MaxArrayLength}", offset);
        if (length > SaveFormatLimits.MaxTotalArrayElements - arrayElements)
            throw new SaveFormatException($"the arrays declare more than {SaveFormatLimits.MaxTotalArrayElements} elements in all", offset);
        arrayElements += length;
    }

    public void AddPending(PendingReference reference) => pending.Add(reference);

    public IReadOnlyList<PendingReference> Pending => pending;

    /// <summary>The object a reference names; refuses ids that are undefined, the record or a library.</summary>
    public object Resolve(int id, string what, int offset)
    {
        if (!objects.TryGetValue(id, out var value))
            throw new SaveFormatException($"{what} refers to object id {id}, which the data never defines", offset);
        if (value == Record)
            throw new SaveFormatException($"{what} refers back to the record itself (id {id}), a cycle", offset);
        if (value == Library)
            throw new SaveFormatException($"{what} refers to a library (id {id}) instead of an object", offset);
        return value;
    }
}
