/*
 * Runs screenshot scripts found by reflection and turns the outcome into an exit code. Each public
 * method that a ShotScript type declares is one script, named Class.Method and picked by the
 * filter. Run opens one display and one photographer for the batch, then TryRun gives each script
 * a fresh instance, prepares it and invokes it. The set passed as written is the same one for the
 * whole batch.
 */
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

    public Signature Signature { get; } = new(
        [Parameter.Text("DIR"), Parameter.Text("FILTER")],
        [Parameter.OneOf(LanguageOption, LanguageConfig.Languages.Select(language => language.ToString()))],
        Required: 1);

    public string Summary => "writes PNGs of the screens; FILTER is any part of Class.Method; NAME is a language "
        + "such as German, chosen at each start (scripts that pick their own languages keep them; Arabic is Persian)";

    public int Run(Arguments args)
    {
        var language = args.Text(LanguageOption) is { } name ? Enum.Parse<SystemLanguage>(name) : LanguageConfig.Persian;
        string filter = args.Text("FILTER") ?? "";
        // The match ignores case and may span the dot, so "storyshots.t" picks StoryShots.Tasks.
        List<MethodInfo> scripts =
            [.. Scripts().Where(script => NameOf(script).Contains(filter, StringComparison.OrdinalIgnoreCase))];
        if (scripts.Count == 0)
            throw new UsageException($"no script matches \"{filter}\". There are: {string.Join(", ", Scripts().Select(NameOf))}");

        using VirtualDisplay? display = VirtualDisplay.StartIfNeeded();
        // Declared after the display, so it is disposed first, while the display is still up.
        using var photographer = new Photographer();
        var (made, failed) = (0, 0);
        HashSet<string> written = [];
        foreach (var script in scripts)
        {
            // A script that fails stops at the screen it was making.
            var (isDone, screens) = TryRun(script, photographer, args.Text("DIR")!, language, written);
            (made, failed) = (made + screens, failed + (isDone ? 0 : 1));
        }

        Console.WriteLine($"shots: {made} screens made, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// DeclaredOnly keeps out what the base classes declare. A public method added to a script
    /// class becomes a script, and must take no arguments because TryRun passes none.
    /// </summary>
    private static IEnumerable<MethodInfo> Scripts() => Discovery.TypesOf<ShotScript>()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));

    private static string NameOf(MethodInfo script) => $"{script.DeclaringType!.Name}.{script.Name}";

    /// <summary>Runs one script, and answers whether it ran to its end and how many screens it made.</summary>
    private static (bool IsDone, int Made) TryRun(
        MethodInfo script, Photographer photographer, string folder, SystemLanguage language, HashSet<string> written)
    {
        var area = (ShotScript)Activator.CreateInstance(script.DeclaringType!)!;
        area.Prepare(photographer, folder, language, written);
        try
        {
            script.Invoke(area, null);
            return (true, area.Made);
        }
        catch (TargetInvocationException failure)
        {
            // Reflection wraps what the script threw, so the inner exception holds the real cause.
            Console.Error.WriteLine($"{NameOf(script)} failed: {failure.InnerException}");
            return (false, area.Made);
        }
    }
}
