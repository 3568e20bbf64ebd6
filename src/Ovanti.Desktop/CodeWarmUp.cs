using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ovanti.Desktop;

/// <summary>
/// Compiles the game's own code on a spare core from the moment the game starts: the drawing code
/// first, while the window opens, so the first frame does not wait for it, then the game's, while
/// the loading scene plays, so the frame that builds the street does not stop to compile the
/// hundreds of methods it runs for the first time.
/// Only compiling happens here: no game code runs, and a method that cannot be compiled ahead
/// (generic, abstract, or provided by the runtime) is left to be compiled when it is first called.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static void Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    private static void Compile(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared))
                    Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared))
                    Prepare(constructor);
            }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
        }
    }
}
