using Oskaree.Boards.Levels;
using Oskaree.Castle.Layout;
using Oskaree.Core.Config;
using Oskaree.Story.Content;
using Oskaree.UI.Localization;

namespace Oskaree.Authoring;

/// <summary>
/// One check over everything that the game reads: levels, the castle, the chapters and their tables, the idle file and the
/// text tables, with the pictures and sounds that they name. It needs a running game for its resources.
/// </summary>
public static class ContentCheck
{
    /// <summary>Each fault as "file: field: problem"; none when all is sound.</summary>
    public static List<string> FindFaults() =>
    [
        .. LevelFaults(),
        .. CastleCheck.FindFaults(),
        .. new TableCheck().Faults,
        .. Enumerable.Range(1, GeneralConfig.MaxStage).SelectMany(chapter => new ChapterCheck(chapter).Faults),
        .. TextCheck.FindFaults(),
    ];

    private static IEnumerable<string> LevelFaults() =>
        from file in Assets.Store.FilesIn("Levels")
        where file.Extension == ".json"
        from fault in LevelCheck.Faults(file.ReadText())
        select $"{file.Path}{file.Extension}: {Fielded(fault)}";

    /// <summary>Turns a level fault such as "\"move\" gives no move." into "move: gives no move".</summary>
    private static string Fielded(string fault) =>
        fault.Split('"') is ["", var key, var problem] ? $"{key}: {problem.Trim().TrimEnd('.')}" : fault;
}
