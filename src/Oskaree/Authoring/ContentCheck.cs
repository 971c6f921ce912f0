using System.Globalization;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Boards.Levels;
using Oskaree.Castle.Chooser;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Legacy;
using Oskaree.Core.Code;
using Oskaree.Core.Config;
using Oskaree.Economy;
using Oskaree.Rules;
using Oskaree.Story;
using Oskaree.Story.Content;
using Oskaree.UI.Localization;

namespace Oskaree.Authoring;

/// <summary>
/// One check over everything that the game and its editors read: levels, the castle, the chapters and their tables, the idle
/// file, the text tables, the catalogues, the editors' tables and the fonts, with the pictures and sounds that they name. It
/// needs a running game for its resources.
/// </summary>
public static class ContentCheck
{
    private const string LevelPrefix = "Level_";

    private static readonly string[] SoundFolders = ["Sound", "PlotSound", "Music"];

    /// <summary>Each fault as "file: field: problem"; none when all is sound.</summary>
    /// <remarks>Nothing that a file holds makes it throw: what a part of the check cannot get through is a fault of its own.</remarks>
    public static List<string> FindFaults()
    {
        var castle = Part("the castle", CastleCheck.FindFaults);

        // The game's compiled code, read once for the names it gives: of sounds and pictures, and of texts.
        var code = new Lazy<List<CodeCall>>(CodeCalls.Read);
        return
        [
            .. Part("the levels", LevelFaults),
            .. Part("the level numbers", LevelNumberFaults),
            .. Part("the sounds", SoundFaults),
            .. Part("the pictures", PictureFaults),
            .. Part("the code's sounds and pictures", () => CodeAssetCheck.FindFaults(code.Value)),
            .. castle,
            .. Part("the tables", () => [.. UnreadableTables().OfType<string>()]),
            .. Part("the story's tables", () => new TableCheck().Faults),

            // The chapters and the idle scripts place their steps in the castle, which has to be whole for that.
            .. castle.Count > 0 ? [] : Enumerable.Range(1, GeneralConfig.MaxStage).SelectMany(ChapterFaults),
            .. castle.Count > 0 ? [] : Part("the idle scripts", IdleCheck.FindFaults),
            .. Part("the texts", () => TextCheck.FindFaults(code.Value)),
            .. Part("the catalogues", CatalogueCheck.FindFaults),
            .. Part("the editors' tables", () => new EditorTableCheck().Faults),
        ];
    }

    private static List<string> ChapterFaults(int chapter) => Part($"chapter {chapter}", () => new ChapterCheck(chapter).Faults);

    /// <summary>The tables that are read whole by one reader, and checked for no more than that it reads them.</summary>
    private static IEnumerable<string?> UnreadableTables() =>
    [
        Font.TableFault(),
        Assets.FaultOf<DemoConfig>(PlayGameData.TuningPath),
        StoryTable.FaultOf<BuildConfigData>(BuildManager.TablePath, isRequired: false),
        StoryTable.FaultOf<ItemConfigData>(ItemManager.TablePath, isRequired: false),
    ];

    private static List<string> Part(string name, Func<List<string>> check)
    {
        try
        {
            return check();
        }
        catch (Exception exception)
        {
            // A fault that the check does not know yet; the game would meet it too.
            return [$"{name}: cannot be checked for a fault the check does not know: {exception.Message}"];
        }
    }

    private static List<string> LevelFaults() =>
    [
        .. from file in Assets.Store.FilesIn("Levels")
        where file.Extension == ".json"
        from fault in LevelCheck.Faults(file.ReadText())
        select $"{file.Path}{file.Extension}: {Fielded(fault)}",
    ];

    /// <summary>
    /// Levels are found by number, as "Levels/Level_N.json" in that case, and play one after another: a file named in
    /// another case, or a number missing from the run, would end the game there.
    /// </summary>
    private static List<string> LevelNumberFaults()
    {
        var files = Assets.Store.FilesIn("Levels").Where(file => file.Extension == ".json").ToList();
        var numbers = new SortedSet<int>();
        var faults = new List<string>();
        foreach (var file in files)
        {
            var number = file.Name.StartsWith(LevelPrefix, StringComparison.OrdinalIgnoreCase)
                && int.TryParse(file.Name.AsSpan(LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                ? n : 0;
            if (number <= 0)
                faults.Add($"{file.Path}{file.Extension}: is not named {LevelPrefix}N.json, by a level's number");
            else
            {
                // One named in another case holds its place in the run, and is named for its case alone.
                if (!file.Name.StartsWith(LevelPrefix, StringComparison.Ordinal))
                    faults.Add($"{file.Path}{file.Extension}: is to be named {LevelPrefix}{number.ToText()}.json, in that case");
                numbers.Add(number);
            }
        }

        var last = numbers.Count == 0 ? 0 : numbers.Max;
        faults.AddRange(Enumerable.Range(1, last).Where(number => !numbers.Contains(number)).Select(number =>
            $"Levels/{LevelPrefix}{number.ToText()}.json: there is no such file, and levels up to {last.ToText()} have one"));
        return faults;
    }

    /// <summary>Every sound, decoded whole as the sound card's would decode it.</summary>
    private static List<string> SoundFaults() =>
    [
        .. from clip in SoundFolders.SelectMany(AudioClip.LoadAll).ToList().AsParallel().AsOrdered()
        let problem = clip.DecodingProblem()
        where problem is not null
        select $"{clip.FileName}: {problem}",
    ];

    /// <summary>Every picture, read whole and painted, once for all the places that show it.</summary>
    private static List<string> PictureFaults() =>
    [
        .. from file in Sprite.AllFiles().AsParallel().AsOrdered()
        let problem = Sprite.ProblemOf(file)
        where problem is not null
        select $"{file.Path}{file.Extension}: {problem}",
    ];

    /// <summary>Turns a level fault such as "\"move\" gives no move." into "move: gives no move".</summary>
    private static string Fielded(string fault) =>
        fault.Split('"') is ["", var key, var problem] ? $"{key}: {problem.Trim().TrimEnd('.')}" : fault;
}
