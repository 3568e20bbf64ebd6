/*
 * Ties one member of PlayerData to a getter and a setter delegate, with its kind worked out from T
 * and passed to the base constructor. Code holding the base type switches on kind and casts back
 * to the matching closed type.
 */
using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>A record member with typed access, so that reading and writing box nothing.</summary>
internal sealed class PlayerDataMember<T>(string name, Func<PlayerData, T> get, Action<PlayerData, T> set)
    : PlayerDataMember(name, KindOf())
{
    public readonly Func<PlayerData, T> get = get;
    public readonly Action<PlayerData, T> set = set;

    /// <summary>
    /// Nullable annotations leave no trace in typeof, so string? and string both give String. An
    /// unlisted T throws while the member is being constructed.
    /// </summary>
    private static MemberKind KindOf()
    {
        var t = typeof(T);
        if (t == typeof(bool)) return MemberKind.Boolean;
        if (t == typeof(int)) return MemberKind.Int32;
        if (t == typeof(float)) return MemberKind.Single;
        if (t == typeof(TimeSpan)) return MemberKind.TimeSpan;
        if (t == typeof(DateTime)) return MemberKind.DateTime;
        if (t == typeof(string)) return MemberKind.String;
        if (t == typeof(string[])) return MemberKind.StringArray;
        if (t == typeof(bool[])) return MemberKind.BooleanArray;
        if (t == typeof(int[])) return MemberKind.Int32Array;
        if (t == typeof(float[])) return MemberKind.SingleArray;
        throw new NotSupportedException($"The save record cannot hold a member of type {t}.");
    }
}
