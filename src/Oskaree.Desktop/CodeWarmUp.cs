using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;
using Oskaree.Core.Launch;

namespace Oskaree.Desktop;

/// <summary>
/// Has the runtime compile the methods of play in the background, once the window shows its first frame. Left to their first
/// calls, they cost the first blast of a kind, the first opening of a dialog or the first drag of the castle a good part of a
/// frame. The runtime compiles them quickly, as at a first call, and optimises those that become hot on its own thread. The
/// editors are left to their first use, which is never in play. Generic types that the game's fields hold over value types
/// (a framework's dictionary keyed by an enum, a queue of points, a tween of a vector) have code of their own for each, which
/// the images made ahead may lack: their methods, and those of the enumerators and views they answer, are compiled too. The
/// text's library is loaded first, for the same reason.
/// </summary>
internal static class CodeWarmUp
{
    private const string Editors = "Oskaree.Authoring";

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Below the game's thread, so that it takes only what the game leaves.</summary>
    public static void Start() =>
        new Thread(() => CompileAll())
        {
            IsBackground = true,
            Name = "Code warm-up",
            Priority = ThreadPriority.BelowNormal,
        }.Start();

    /// <summary>Compiles what play runs, and answers the generic types over values whose code it compiled.</summary>
    internal static IReadOnlySet<Type> CompileAll()
    {
        TextLayout.LoadAhead();
        Assembly[] assemblies = [typeof(World).Assembly, typeof(CodeWarmUp).Assembly, typeof(InitGame).Assembly];
        Type[] types = [.. assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.Namespace?.StartsWith(Editors, StringComparison.Ordinal) != true)];
        foreach (Type type in types)
            CompileMethods(type);

        HashSet<Type> held = [.. types.SelectMany(TypesNamedBy).Where(IsCodeOverValues)];
        var waiting = new Queue<Type>(held);
        while (waiting.TryDequeue(out Type? collection))
        {
            foreach (MethodInfo method in CompileMethods(collection))
            {
                if (IsCodeOverValues(method.ReturnType) && held.Add(method.ReturnType))
                    waiting.Enqueue(method.ReturnType);
            }
        }

        return held;
    }

    /// <summary>The types of a type's fields, and of its methods' parameters, results and local variables.</summary>
    private static IEnumerable<Type> TypesNamedBy(Type type)
    {
        foreach (FieldInfo field in type.GetFields(Declared))
            yield return field.FieldType;
        foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo { ReturnType: var result })
                yield return result;
            foreach (ParameterInfo parameter in method.GetParameters())
                yield return parameter.ParameterType;
            foreach (LocalVariableInfo local in method.GetMethodBody()?.LocalVariables ?? [])
                yield return local.LocalType;
        }
    }

    /// <summary>A closed generic type with a value type among its arguments, whose code the images may lack.</summary>
    private static bool IsCodeOverValues(Type type) =>
        type is { IsConstructedGenericType: true, ContainsGenericParameters: false }
        && type.GenericTypeArguments.Any(argument => argument.IsValueType);

    /// <summary>Compiles a type's own methods and constructors, and answers the methods.</summary>
    private static List<MethodInfo> CompileMethods(Type type)
    {
        List<MethodInfo> methods = [];
        foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (method is not { ContainsGenericParameters: false, IsAbstract: false } || method.GetMethodBody() is null)
                continue;
            Compile(method.MethodHandle, type);
            if (method is MethodInfo info)
                methods.Add(info);
        }

        return methods;
    }

    private static void Compile(RuntimeMethodHandle method, Type type)
    {
        // The runtime passes over a virtual method that has no entry point yet, and asking for its address makes one.
        _ = method.GetFunctionPointer();
        if (type.IsConstructedGenericType)
            RuntimeHelpers.PrepareMethod(method, [.. type.GenericTypeArguments.Select(argument => argument.TypeHandle)]);
        else
            RuntimeHelpers.PrepareMethod(method);
    }
}
