using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Threading;
using Oskaree.Core.Launch;

namespace Oskaree.Desktop;

/// <summary>
/// Has the runtime compile the methods of play in the background, once the window shows its first frame. Left to their first
/// calls, they cost the first blast of a kind, the first opening of a dialog or the first drag of the castle a good part of a
/// frame. The runtime compiles them quickly, as at a first call, and optimises those that become hot on its own thread. The
/// editors are left to their first use, which is never in play, and so is the code marked cold. The text's library is loaded
/// first, for the same reason, and the framework's own code that its compiled images leave to the runtime is called once.
/// </summary>
internal static class CodeWarmUp
{
    private const string Editors = "Oskaree.Authoring";

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The game's three assemblies.</summary>
    internal static readonly IReadOnlySet<Assembly> GameAssemblies =
        new HashSet<Assembly> { typeof(World).Assembly, typeof(CodeWarmUp).Assembly, typeof(InitGame).Assembly };

    /// <summary>Where the framework's answers go, so that the calls are not left out.</summary>
    private static float sink;

    /// <summary>Where the formatted texts go, for the same reason.</summary>
    private static string? text;

    /// <summary>Below the game's thread, so that it takes only what the game leaves.</summary>
    public static void Start() =>
        new Thread(CompileAll) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    private static void CompileAll()
    {
        TextLayout.LoadAhead();
        CallFrameworkAhead();
        Type[] play = HotTypes(GameTypes());
        CompileHeld(FrameworkTypesHeld(play, CompiledBodies(play), GameAssemblies));
        FormatAhead(EnumsToFormat(play));

        // Each method is compiled as its body is read for the types that it names, so that every body is read once.
        static IEnumerable<MethodBody> CompiledBodies(Type[] play)
        {
            foreach ((MethodBase method, MethodBody body) in MethodsToCompile(play))
            {
                Compile(method.MethodHandle);
                yield return body;
            }
        }
    }

    /// <summary>The types of the game's three assemblies, less the editors', which are never used in play.</summary>
    internal static IEnumerable<Type> GameTypes()
    {
        return GameAssemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.Namespace?.StartsWith(Editors, StringComparison.Ordinal) != true);
    }

    /// <summary>
    /// Those types that play may use: all but those marked cold, the types within them and the code that the compiler made
    /// of a cold method.
    /// </summary>
    internal static Type[] HotTypes(IEnumerable<Type> types)
    {
        Type[] all = [.. types];
        HashSet<Type> cold = ColdTypes(all);
        return [.. all.Where(type => !cold.Contains(type))];
    }

    /// <summary>The methods of hot types that play may call, all but those marked cold, with their bodies.</summary>
    internal static IEnumerable<(MethodBase Method, MethodBody Body)> MethodsToCompile(IEnumerable<Type> hot)
    {
        foreach (Type type in hot)
        {
            foreach (MethodBase method in MethodsOf(type))
            {
                // Asking for a body loads the types of its variables, so a cold one is passed over first.
                if (method is { ContainsGenericParameters: false, IsAbstract: false } && !method.IsDefined(typeof(ColdAttribute))
                    && method.GetMethodBody() is { } body)
                    yield return (method, body);
            }
        }
    }

    /// <summary>
    /// The framework's generic types that hot types hold in a field, or the bodies of their methods in a variable, with one
    /// of the game's own structures or enumerations among their arguments. The framework's images have its generic code for its own types, and code shared
    /// by every class, but none can have it for the game's values, so each of these is compiled at its first call: the
    /// castle's first chatter bubble, with its lists of boxes and its roles' table, cost a frame of the opening 4.3 ms.
    /// A delegate's calls are the runtime's own, and are never compiled.
    /// </summary>
    internal static IReadOnlySet<Type> FrameworkTypesHeld(
        IEnumerable<Type> hot, IEnumerable<MethodBody> bodies, IReadOnlySet<Assembly> game)
    {
        var held = new HashSet<Type>();
        foreach (Type type in hot)
        {
            foreach (FieldInfo field in type.GetFields(Declared))
                Add(field.FieldType);
        }

        foreach (MethodBody body in bodies)
        {
            foreach (LocalVariableInfo local in body.LocalVariables)
                Add(local.LocalType);
        }

        return held;

        void Add(Type type)
        {
            if (type.HasElementType)
            {
                Add(type.GetElementType()!);
                return;
            }

            if (!type.IsConstructedGenericType || type.ContainsGenericParameters)
                return;
            foreach (Type argument in type.GenericTypeArguments)
                Add(argument);
            if (!type.IsInterface && !type.IsSubclassOf(typeof(Delegate)) && !game.Contains(type.Assembly)
                && type.GenericTypeArguments.Any(IsOwnValue))
                held.Add(type);
        }

        // A structure made of the game's values is as much the game's: a tuple of a text and a role, a pair of a key and
        // its value.
        bool IsOwnValue(Type type) => type.IsValueType
            && (game.Contains(type.Assembly) || (type.IsConstructedGenericType && type.GenericTypeArguments.Any(IsOwnValue)));
    }

    /// <summary>Compiles each method of each of those types, for the game's own values.</summary>
    internal static void CompileHeld(IEnumerable<Type> held)
    {
        foreach (Type type in held)
        {
            RuntimeTypeHandle[] instantiation = [.. type.GenericTypeArguments.Select(static argument => argument.TypeHandle)];
            foreach (MethodBase method in MethodsOf(type))
            {
                if (method is { ContainsGenericParameters: false, IsAbstract: false })
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }
    }

    /// <summary>The enumerations among hot types, which play may put into a text.</summary>
    internal static IEnumerable<Type> EnumsToFormat(IEnumerable<Type> hot) =>
        hot.Where(static type => type is { IsEnum: true, ContainsGenericParameters: false });

    /// <summary>
    /// An enumeration put into a text by interpolation is formatted by framework code made for that enumeration alone, which
    /// no compiled image holds and which is compiled at its first use: the end bonus's first such text cost its frame 1 to
    /// 3 ms of compiling. A value of each is formatted once here.
    /// </summary>
    internal static void FormatAhead(IEnumerable<Type> enumerations)
    {
        MethodInfo format = typeof(CodeWarmUp).GetMethod(nameof(Format), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (Type enumeration in enumerations)
            format.MakeGenericMethod(enumeration).Invoke(null, null);
    }

    private static void Format<T>()
        where T : struct, Enum => Volatile.Write(ref text, $"{default(T)}");

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared));

    /// <summary>
    /// The types marked cold, the types within them, and the state machines that the compiler made of a cold method's body
    /// (an iterator's or an async method's), which are its code as much as the method itself.
    /// </summary>
    private static HashSet<Type> ColdTypes(Type[] types)
    {
        var cold = new HashSet<Type>();
        foreach (Type type in types)
        {
            if (IsMarkedCold(type))
            {
                cold.Add(type);
                continue;
            }

            foreach (MethodBase method in MethodsOf(type).Where(method => method.IsDefined(typeof(ColdAttribute))))
            {
                if (method.GetCustomAttribute<StateMachineAttribute>() is { } machine)
                    cold.Add(machine.StateMachineType);
            }
        }

        return cold;

        static bool IsMarkedCold(Type? type)
        {
            for (; type is not null; type = type.DeclaringType)
            {
                if (type.IsDefined(typeof(ColdAttribute)))
                    return true;
            }

            return false;
        }
    }

    /// <summary>
    /// The framework's images leave out its vector code, compiled for this processor at the first call: a sine and cosine
    /// together, which a character's turn first asks for as the castle opens, cost that frame some 9 ms of compiling. The
    /// pair runs in one form when called from code compiled ahead and in a wider one from code compiled optimised, as the
    /// framework's own rotations are once they are hot (<see cref="Quaternion.CreateFromYawPitchRoll"/>): the wider form cost
    /// a frame of the castle's opening 8 ms at its first call, after such a rotation was compiled again. Both are called, for
    /// a small angle and a large one.
    /// </summary>
    private static void CallFrameworkAhead()
    {
        // Of values the compiler cannot know, so that the calls are made rather than worked out ahead; a small angle and a
        // large one each take parts of their own.
        float large = Environment.ProcessorCount, small = 1 / large, sum = 0;
        foreach (float angle in (ReadOnlySpan<float>)[small, large])
        {
            var (sin, cos) = MathF.SinCos(angle);
            sum += sin + cos + SinCosOptimised(angle);
        }

        Volatile.Write(ref sink, sum);
    }

    /// <summary>
    /// Compiled optimised at its first call, never ahead, as a hot rotation is compiled again, and turning four angles at
    /// once as the rotations do.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static float SinCosOptimised(float angle)
    {
        var (sin, cos) = Vector128.SinCos(Vector128.Create(angle));
        return Vector128.Sum(sin + cos);
    }

    private static void Compile(RuntimeMethodHandle method)
    {
        // The runtime passes over a virtual method that has no entry point yet, and asking for its address makes one.
        _ = method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }
}
