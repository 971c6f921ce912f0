using System.Reflection;
using Oskaree.Core.Saves;
using Oskaree.Desktop.Graphics;
using Oskaree.UI.Localization;

namespace Oskaree.Workbench.Shots;

/// <summary>Runs the <see cref="ShotScript"/>s. One that fails is reported, and the others still run.</summary>
internal sealed class ShotsCommand : ICommand
{
    private const string LanguageOption = "--language";

    public string Name => "shots";

    public string Usage =>
        "DIR [FILTER] [--language NAME]    writes PNGs of the screens; FILTER is any part of Class.Method; NAME is a language "
        + "such as German, chosen at each start (scripts that pick their own languages keep them)";

    public int Run(string[] args)
    {
        if (!TryTakeLanguage(ref args, out SystemLanguage language) || args.Length is not (1 or 2))
        {
            Console.Error.WriteLine($"Usage: Workbench {Name} {Usage}");
            return 2;
        }

        string filter = args.ElementAtOrDefault(1) ?? "";
        List<MethodInfo> scripts =
            [.. Scripts().Where(script => NameOf(script).Contains(filter, StringComparison.OrdinalIgnoreCase))];
        if (scripts.Count == 0)
        {
            Console.Error.WriteLine($"No script matches. There are: {string.Join(", ", Scripts().Select(NameOf))}");
            return 2;
        }

        using VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
        using var photographer = new Photographer();
        var (made, failed) = (0, 0);
        foreach (var script in scripts)
        {
            // A script that fails stops at the screen it was making.
            var (isDone, screens) = TryRun(script, photographer, args[0], language);
            (made, failed) = (made + screens, failed + (isDone ? 0 : 1));
        }

        Console.WriteLine($"shots: {made} screens made, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private static bool TryTakeLanguage(ref string[] args, out SystemLanguage language)
    {
        language = LanguageConfig.Persian;
        int option = Array.IndexOf(args, LanguageOption);
        if (option < 0)
            return true;
        if (option + 1 == args.Length || !Enum.TryParse(args[option + 1], out language)
            || !LanguageConfig.Languages.Contains(language))
        {
            Console.Error.WriteLine($"The languages are {string.Join(", ", LanguageConfig.Languages)} (Arabic is Persian).");
            return false;
        }

        args = [.. args[..option], .. args[(option + 2)..]];
        return true;
    }

    private static IEnumerable<MethodInfo> Scripts() => Discovery.TypesOf<ShotScript>()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));

    private static string NameOf(MethodInfo script) => $"{script.DeclaringType!.Name}.{script.Name}";

    /// <summary>Runs one script, and answers whether it ran to its end and how many screens it made.</summary>
    private static (bool IsDone, int Made) TryRun(MethodInfo script, Photographer photographer, string folder, SystemLanguage language)
    {
        var area = (ShotScript)Activator.CreateInstance(script.DeclaringType!)!;
        area.Prepare(photographer, folder, language);
        try
        {
            script.Invoke(area, null);
            return (true, area.Made);
        }
        catch (TargetInvocationException failure)
        {
            Console.Error.WriteLine($"{NameOf(script)} failed: {failure.InnerException}");
            return (false, area.Made);
        }
    }
}
