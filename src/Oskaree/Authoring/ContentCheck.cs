using Oskaree.Authoring.StoryEditing;
using Oskaree.Boards.Levels;
using Oskaree.Castle.Chooser;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Legacy;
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
    /// <summary>Each fault as "file: field: problem"; none when all is sound.</summary>
    /// <remarks>Nothing that a file holds makes it throw: what a part of the check cannot get through is a fault of its own.</remarks>
    public static List<string> FindFaults()
    {
        var castle = Part("the castle", CastleCheck.FindFaults);
        return
        [
            .. Part("the levels", LevelFaults),
            .. castle,
            .. Part("the tables", () => [.. UnreadableTables().OfType<string>()]),
            .. Part("the story's tables", () => new TableCheck().Faults),

            // The chapters and the idle scripts place their steps in the castle, which has to be whole for that.
            .. castle.Count > 0 ? [] : Enumerable.Range(1, GeneralConfig.MaxStage).SelectMany(ChapterFaults),
            .. castle.Count > 0 ? [] : Part("the idle scripts", IdleCheck.FindFaults),
            .. Part("the texts", TextCheck.FindFaults),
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

    /// <summary>Turns a level fault such as "\"move\" gives no move." into "move: gives no move".</summary>
    private static string Fielded(string fault) =>
        fault.Split('"') is ["", var key, var problem] ? $"{key}: {problem.Trim().TrimEnd('.')}" : fault;
}
