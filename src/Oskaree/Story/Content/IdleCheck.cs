using Oskaree.Core.Config;
using Oskaree.Story.Idle;

namespace Oskaree.Story.Content;

/// <summary>Checks the idle file: each script on its own, so that one unreadable script hides none of the others.</summary>
public sealed class IdleCheck : StoryCheck
{
    /// <param name="text">The file as it is, or as an editor is about to write it.</param>
    public IdleCheck(string text)
    {
        Where = FileName;
        Reading(() =>
        {
            foreach (var element in StoryXml.Root(text, IdleReader.RootName).Elements())
            {
                Where = $"{FileName}, {element.Name}";
                Reading(() => CheckScript(IdleReader.ReadScript(element)));
            }
        });
    }

    public static string FileName => $"{IdleReader.Path}.xml";

    /// <summary>The faults of the idle file as the game has it.</summary>
    public static List<string> FindFaults() =>
        Assets.FindText(IdleReader.Path) is { } text ? new IdleCheck(text).Faults : [$"{FileName}: there is no such file"];

    /// <summary>Whether a bound of the range lies in one of the story's chapters; it is a fault of its own otherwise.</summary>
    private bool InStory(string field, int chapter) => Require(
        chapter is >= 0 and <= GeneralConfig.MaxStage,
        Invariant.Format($"{field}: there is no chapter {chapter}; the chapters are 1 to {GeneralConfig.MaxStage}, and 0 is the opening"));

    private void CheckScript(IDInfo script)
    {
        var name = $"{FileName}, {script.actionElem!.Name}";
        Where = name;
        var (start, end) = (StoryText.Pair(script.startTask, '-'), StoryText.Pair(script.endTask, '-'));
        if (Require(start is { } first && script.IsUnlockedAfter(first.First, first.Second), "StartTask and EndTask: not a range")
            && InStory("StartTask", start!.Value.First) && InStory("EndTask", end!.Value.First))
        {
            Require(start.Value.CompareTo(end!.Value) <= 0, $"StartTask: {script.startTask} comes after EndTask {script.endTask}, so the script never plays");
        }

        Vector2? place = null;
        foreach (var step in script.actions)
        {
            Where = $"{name}/{step.actionElem!.Name}";
            CheckSound(step.audioConfig);
            foreach (var (role, list) in step.roleConfig.roles)
            {
                if (Require(role == script.roleType, $"Role: {role} has scripts of their own, which this one would break"))
                    place = CheckActions(role, list.anim, place);
            }

            foreach (var line in step.convConfig.convList)
            {
                var keys = IdleReader.ParseLine(line)?.Keys;
                Require(keys is not null, $"Content: '{line}' is not key,key|Speaker");
                Array.ForEach(keys ?? [], key => CheckText("Content", key));
            }
        }
    }
}
