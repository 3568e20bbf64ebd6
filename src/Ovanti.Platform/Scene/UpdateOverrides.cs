using System.Collections.Concurrent;
using System.Reflection;

namespace Ovanti.Platform;

/// <summary>Which kinds of behaviour have an <c>Update</c> of their own, found once per kind.</summary>
internal static class UpdateOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Has(Behaviour behaviour) => Known.GetOrAdd(behaviour.GetType(), static type =>
        type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } update
        && update.DeclaringType != typeof(Behaviour));
}
