using System.Reflection;
using Ovanti.Platform;

namespace Ovanti.Scene;

/// <summary>
/// The controllers' single-instance references: every <c>[ThreadStatic]</c> static field of a
/// behaviour that holds that behaviour's own type (<c>Game.staticGameScript</c> and the like), found
/// by reflection so that a new controller is covered the day it is written. They are per thread, so
/// that games run side by side in tests; a new game on a thread clears them first, so every
/// controller registers afresh.
/// <para>
/// The null rule: the main scene always holds every controller, so code of the main scene reads
/// these references with <c>!</c>. <c>?.</c> is kept for references that are optional by design
/// (a controller of a feature a scene may lack, or a reference read while the scene is still being
/// built) and says so where it is declared or read.
/// </para>
/// </summary>
public static class ControllerReferences
{
    /// <summary>Every controller reference field of the game's behaviours.</summary>
    public static IReadOnlyList<FieldInfo> Fields { get; } = typeof(ControllerReferences).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Behaviour)))
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(f => f.FieldType == t && f.IsDefined(typeof(ThreadStaticAttribute))))
        .OrderBy(f => f.DeclaringType!.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>Forgets every controller registered on this thread.</summary>
    public static void Clear()
    {
        foreach (var field in Fields)
            field.SetValue(null, null);
    }
}
