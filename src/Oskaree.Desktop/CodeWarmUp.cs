using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using Oskaree.Core.Launch;

namespace Oskaree.Desktop;

/// <summary>
/// Readies the game's methods in the background while the launch screen shows. Left to their first calls, they cost
/// the first blast of a kind, or the first opening of a dialog, a good part of a frame. Where the build compiled them
/// ahead, this only binds that code and loads the types it needs; elsewhere it compiles them.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => new Thread(CompileAll) { IsBackground = true, Name = "Code warm-up" }.Start();

    private static void CompileAll()
    {
        Assembly[] assemblies = [typeof(World).Assembly, typeof(CodeWarmUp).Assembly, typeof(InitGame).Assembly];
        foreach (Type type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method is { ContainsGenericParameters: false, IsAbstract: false } && method.GetMethodBody() is not null)
                    Compile(method.MethodHandle);
            }
        }
    }

    private static void Compile(RuntimeMethodHandle method)
    {
        // The runtime passes over a virtual method that has no entry point yet, and asking for its address makes one.
        _ = method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }
}
