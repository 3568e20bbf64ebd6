using System.Reflection;
using Ovanti.Core;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// Compares two records member by member: floats bit for bit (so NaN payloads and negative zero
/// count), timestamps by ticks, arrays by length and elements, and the sharing of string and array
/// objects between and within members.
/// </summary>
public static class RecordAssert
{
    private static readonly FieldInfo[] Fields = typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static void Equal(PlayerData expected, PlayerData actual, bool sharing = true)
    {
        foreach (var f in Fields)
            EqualValue(f.Name, f.GetValue(expected), f.GetValue(actual));
        if (sharing)
            Assert.Equal(SharingShape(expected), SharingShape(actual));
    }

    private static void EqualValue(string name, object? expected, object? actual)
    {
        switch (expected)
        {
            case null:
                Assert.True(actual is null, $"{name}: expected null, got {actual}");
                break;
            case float e:
                Assert.True(BitConverter.SingleToInt32Bits(e) == BitConverter.SingleToInt32Bits((float)actual!), $"{name}: expected {e}, got {actual}");
                break;
            case DateTime e:
                Assert.True(e.Ticks == ((DateTime)actual!).Ticks, $"{name}: expected {e:o}, got {actual:o}");
                break;
            case Array e:
                var a = Assert.IsAssignableFrom<Array>(actual);
                Assert.True(e.Length == a.Length, $"{name}: expected {e.Length} entries, got {a.Length}");
                for (var i = 0; i < e.Length; i++)
                    EqualValue($"{name}[{i}]", e.GetValue(i), a.GetValue(i));
                break;
            default:
                Assert.True(Equals(expected, actual), $"{name}: expected {expected}, got {actual}");
                break;
        }
    }

    /// <summary>
    /// For every string and array slot in member order, the first slot holding the same object:
    /// equal shapes mean the same objects are shared in the same places. Empty strings are left
    /// out, since the runtime keeps a single empty string however often one is read.
    /// </summary>
    private static List<int> SharingShape(PlayerData record)
    {
        var firstSlot = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        var shape = new List<int>();
        void Visit(object? value)
        {
            if (value is null || value is string { Length: 0 })
                return;
            var slot = shape.Count;
            shape.Add(firstSlot.TryAdd(value, slot) ? slot : firstSlot[value]);
        }
        foreach (var f in Fields)
        {
            var value = f.GetValue(record);
            Visit(value as string);
            if (value is Array array)
            {
                Visit(array);
                if (array is string?[] strings)
                    foreach (var s in strings)
                        Visit(s);
            }
        }
        return shape;
    }
}
