using System.Reflection;
using System.Threading.Tasks;
using Oskaree.Desktop;

namespace Oskaree.Tests.Desktop;

public sealed class CodeWarmUpTests
{
    /// <summary>
    /// What is marked cold stays for its first call, and so does the code that the compiler made of it: the state machine of
    /// a cold iterator or async method, and the types within a cold type. What play calls is compiled, made code and all.
    /// </summary>
    [Fact]
    public void ColdCodeAndWhatTheCompilerMadeOfItAreLeftToTheirFirstCall()
    {
        string prefix = typeof(CodeWarmUpTests).FullName + "+";
        var types = typeof(CodeWarmUpTests).Assembly.GetTypes().Where(type => type.FullName!.StartsWith(prefix, StringComparison.Ordinal));

        var compiled = CodeWarmUp.MethodsToCompile(CodeWarmUp.HotTypes(types)).Select(entry => Owner(entry.Method)).ToHashSet();

        Assert.Contains("Play.Hot", compiled);
        Assert.Contains(compiled, name => name.Contains(nameof(Play.HotSteps), StringComparison.Ordinal) && name.EndsWith(".MoveNext", StringComparison.Ordinal));
        Assert.Contains(compiled, name => name.Contains(nameof(Play.HotAsync), StringComparison.Ordinal) && name.EndsWith(".MoveNext", StringComparison.Ordinal));
        string[] cold = [nameof(Play.ColdSteps), nameof(Play.ColdAsync), nameof(Parser), nameof(Parser.Inner)];
        Assert.DoesNotContain(compiled, name => cold.Any(part => name.Contains(part, StringComparison.Ordinal)));

        static string Owner(MethodBase method) => $"{method.DeclaringType!.Name}.{method.Name}";
    }

    /// <summary>
    /// Play's enumerations are formatted ahead, the cold ones' left; the warm-up does so on a thread of its own, where an
    /// enumeration that could not be formatted would end the program, so the game's own are all formatted here.
    /// </summary>
    [Fact]
    public void PlaysEnumerationsAreFormattedAheadAndTheColdOnesLeft()
    {
        Type[] fixtures = [.. typeof(CodeWarmUpTests).GetNestedTypes(BindingFlags.NonPublic).SelectMany(type => type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Append(type))];

        Assert.Equal([typeof(Role), typeof(Play.Kind)], CodeWarmUp.EnumsToFormat(CodeWarmUp.HotTypes(fixtures)));

        Type[] game = [.. CodeWarmUp.EnumsToFormat(CodeWarmUp.HotTypes(CodeWarmUp.GameTypes()))];
        Assert.Contains(typeof(Oskaree.UI.Dialogs.DialogType), game);
        CodeWarmUp.FormatAhead(game);
    }

    /// <summary>
    /// The framework's generic code for the game's own values, which no compiled image holds, is compiled ahead: a list of
    /// boxes, a table keyed by a role, a tuple with a role in it. Its code for its own types and its code shared by every
    /// class are in its images, and an interface has none. The game's own such code compiles, the chatter bubble's list of
    /// boxes among it.
    /// </summary>
    [Fact]
    public void FrameworkCodeForTheGamesOwnValuesIsCompiledAhead()
    {
        IReadOnlySet<Type> held = HeldBy([typeof(Holder)], new HashSet<Assembly> { typeof(Holder).Assembly });

        Assert.Equal(
            new HashSet<Type> { typeof(List<Box>), typeof(Dictionary<Role, string>), typeof(ValueTuple<string, Role>) },
            held);

        IReadOnlySet<Type> game = HeldBy(CodeWarmUp.HotTypes(CodeWarmUp.GameTypes()), CodeWarmUp.GameAssemblies);
        Assert.Contains(typeof(List<Oskaree.Engine.Maths.Rect>), game);
        CodeWarmUp.CompileHeld(game);

        static IReadOnlySet<Type> HeldBy(Type[] hot, IReadOnlySet<Assembly> game) =>
            CodeWarmUp.FrameworkTypesHeld(hot, CodeWarmUp.MethodsToCompile(hot).Select(entry => entry.Body), game);
    }

    private readonly record struct Box(int Side);

    private enum Role
    {
        Hero,
    }

    private sealed class Holder
    {
        private readonly List<Box> boxes = new(1);
        private readonly List<string> names = ["one"];
        private readonly List<int> counts = [1];
        private readonly IReadOnlyList<Box> shown = [];
        private readonly Box[] row = [];

        public int Count()
        {
            var roles = new Dictionary<Role, string>();
            roles[Role.Hero] = names[0];
            (string Name, Role Role) pair = (names[0], Role.Hero);
            return roles.Count + pair.Name.Length + boxes.Count + counts.Count + shown.Count + row.Length;
        }
    }

    private static class Play
    {
        public enum Kind
        {
            One,
        }

        public static int Hot() => 1;

        public static IEnumerable<int> HotSteps()
        {
            yield return 1;
        }

        public static async Task<int> HotAsync()
        {
            await Task.Yield();
            return 1;
        }

        [Cold]
        public static IEnumerable<int> ColdSteps()
        {
            yield return 1;
        }

        [Cold]
        public static async Task<int> ColdAsync()
        {
            await Task.Yield();
            return 1;
        }
    }

    [Cold]
    private static class Parser
    {
        public enum Mode
        {
            Strict,
        }

        public static int Read() => Inner.Read() + 1;

        public static class Inner
        {
            public static int Read() => 2;
        }
    }
}
