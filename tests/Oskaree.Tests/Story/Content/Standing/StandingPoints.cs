using Oskaree.Core.Config;
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Content;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;
using Oskaree.Story.Tasks;

namespace Oskaree.Tests.Story.Content.Standing;

/// <summary>A floor point where the story leaves a character standing, and what may be built around it meanwhile.</summary>
/// <param name="Where">The file and the element or field that puts it there.</param>
/// <param name="When">The last finished task, for a point that the story may reach after several.</param>
internal sealed record StandingPoint(string Where, RoleType Role, Vector2 Feet, Furnishing Furnishing, string? When = null)
{
    /// <summary>Whether the character sits or lies down there, on furniture that is meant to hold it.</summary>
    public bool IsResting { get; init; }

    /// <summary>Whether the character stands up there from a seat and is left standing on it.</summary>
    public bool IsLeftOnSeat { get; init; }
}

/// <summary>
/// Every point where the story leaves somebody standing: the end of every walk and jump of a cut-scene, for as long as the
/// character stays there; every walk of an idle script, with any task of the script's range the last finished; and the
/// places where the task table brings somebody on.
/// </summary>
internal static class StandingPoints
{
    public static IEnumerable<StandingPoint> All(StoryTimeline timeline) =>
        [.. InCutScenes(timeline), .. InIdleScripts(timeline), .. BroughtOn(timeline),
            .. LeftOnSeatsInCutScenes(timeline), .. LeftOnSeatsInIdleScripts(timeline)];

    private static IEnumerable<StandingPoint> InCutScenes(StoryTimeline timeline)
    {
        foreach (var task in timeline.Tasks)
        {
            var file = $"{ChapterReader.PathOf(task.Chapter)}.xml";
            foreach (var (index, step) in task.Steps.Index())
            {
                foreach (var (role, list) in step.roleConfig.roles)
                {
                    var moves = list.anim.Index().Where(entry => MoveEntry.IsMove(entry.Item)).ToList();
                    foreach (var (number, (at, move)) in moves.Index())
                    {
                        // A move followed by another in the same list is left in the same step; the last, at the next that moves.
                        int? until = number < moves.Count - 1 ? index : NextMove(task, role, index) - 1;
                        var where = $"{file}, {StoryXml.PathOf(step.actionElem!)}";
                        var furnishing = timeline.At(new StoryMoment(task.Chapter, task.Row.ID, index), until < 0 ? null : until, role);
                        yield return new StandingPoint(where, role, Feet(move), furnishing) { IsResting = Rests(list.anim, at) };
                        if (SitsDown(list.anim, at))
                            yield return SavedSitting(where, role, move, timeline.At(new StoryMoment(task.Chapter, task.Row.ID, index), null, role));
                    }
                }
            }
        }
    }

    private static IEnumerable<StandingPoint> LeftOnSeatsInCutScenes(StoryTimeline timeline) =>
        from task in timeline.Tasks
        let file = $"{ChapterReader.PathOf(task.Chapter)}.xml"
        let steps = task.Steps.Select(step => ($"{file}, {StoryXml.PathOf(step.actionElem!)}",
            new OrderedDictionary<RoleType, List<string>>(step.roleConfig.roles.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.anim)))))
        from role in Enum.GetValues<RoleType>()
        from left in LeftOnSeats([.. EntriesOf(role, steps)])
        select new StandingPoint(left.Where, role, left.Seat, timeline.After(task, role)) { IsLeftOnSeat = true };

    private static IEnumerable<StandingPoint> LeftOnSeatsInIdleScripts(StoryTimeline timeline)
    {
        var root = StoryXml.Root(Assets.LoadText(IdleReader.Path), IdleReader.RootName);
        foreach (var script in root.Elements().Select(IdleReader.ReadScript))
        {
            var steps = script.actions.Select(step => ($"{IdleCheck.FileName}, {StoryXml.PathOf(step.actionElem!)}",
                new OrderedDictionary<RoleType, List<string>>(step.roleConfig.roles.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.anim)))));
            foreach (var left in LeftOnSeats([.. EntriesOf(script.roleType, steps)]))
            {
                foreach (var task in timeline.Tasks.Where(task => script.IsUnlockedAfter(task.Chapter, task.Row.ID)))
                    yield return new StandingPoint(left.Where, script.roleType, left.Seat, timeline.After(task, script.roleType), $"{task.Chapter}-{task.Row.ID}") { IsLeftOnSeat = true };
            }
        }
    }

    /// <summary>The next step of the task that moves the character, or 0 when none does.</summary>
    private static int NextMove(StoryTask task, RoleType role, int after) => task.Steps.Index()
        .Where(step => step.Index > after && step.Item.roleConfig.roles.TryGetValue(role, out var list) && list.anim.Any(MoveEntry.IsMove))
        .Select(step => step.Index).DefaultIfEmpty(0).First();

    private static IEnumerable<StandingPoint> InIdleScripts(StoryTimeline timeline)
    {
        var root = StoryXml.Root(Assets.LoadText(IdleReader.Path), IdleReader.RootName);
        foreach (var script in root.Elements().Select(IdleReader.ReadScript))
        {
            var tasks = timeline.Tasks.Where(task => script.IsUnlockedAfter(task.Chapter, task.Row.ID)).ToList();
            foreach (var step in script.actions)
            {
                foreach (var (role, list) in step.roleConfig.roles)
                {
                    foreach (var (at, move) in list.anim.Index().Where(entry => MoveEntry.IsMove(entry.Item)))
                    {
                        var where = $"{IdleCheck.FileName}, {StoryXml.PathOf(step.actionElem!)}";
                        foreach (var task in tasks)
                        {
                            var when = $"{task.Chapter}-{task.Row.ID}";
                            yield return new StandingPoint(where, role, Feet(move), timeline.After(task, role), when)
                            {
                                IsResting = Rests(list.anim, at),
                            };
                            if (SitsDown(list.anim, at))
                                yield return SavedSitting(where, role, move, timeline.After(task, role)) with { When = when };
                        }
                    }
                }
            }
        }
    }

    private static IEnumerable<StandingPoint> BroughtOn(StoryTimeline timeline) =>
        from task in timeline.Tasks
        where task.Row.GenerateRole.Length > 0
        let role = (RoleType)(task.Row.GenerateRole[0] - '0')
        select new StandingPoint(
            $"{TaskConfigData.PathOf(task.Chapter)}.json, task {task.Row.ID}, GenerateRole", role,
            Feet(task.Row.GenerateRole), timeline.After(task, role));

    private const string SitDown = "SitDown";
    private const string StandUp = "StandUp";
    private const string LieDown = "LieDown";

    private static bool Rests(List<string> entries, int move) => entries.ElementAtOrDefault(move + 1) is SitDown or LieDown;

    private static bool SitsDown(List<string> entries, int move) => entries.ElementAtOrDefault(move + 1) is SitDown;

    /// <summary>Where a character comes back on its feet when the game is saved while it sits at the end of a walk.</summary>
    private static StandingPoint SavedSitting(string where, RoleType role, string move, Furnishing furnishing)
    {
        var back = Role.ComeBackPlace(role, MoveEntry.Position(move), Euler.FromRotation(MoveEntry.Facing(move)).Y, isSitting: true);
        return new StandingPoint($"{where}, saved while sitting there", role, new Vector2(back.X, back.Z), furnishing);
    }

    /// <summary>
    /// The seats where somebody stands up and does not walk off before the story leaves it there: a seat's spot is on the
    /// furniture, so that a character standing on it stands on the seat.
    /// </summary>
    /// <param name="entries">A character's entries through a cut-scene or a script, each with the element that holds it.</param>
    private static IEnumerable<(string Where, Vector2 Seat)> LeftOnSeats(List<(string Where, string Entry)> entries)
    {
        Vector2? seat = null;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i].Entry;
            if (MoveEntry.IsMove(entry))
                seat = entries.ElementAtOrDefault(i + 1).Entry == SitDown ? Feet(entry) : null;
            else if (entry == StandUp && seat is { } place && !(i + 1 < entries.Count && MoveEntry.IsMove(entries[i + 1].Entry)))
                yield return (entries[i].Where, place);
        }
    }

    private static IEnumerable<(string Where, string Entry)> EntriesOf(RoleType role, IEnumerable<(string Where, OrderedDictionary<RoleType, List<string>> Roles)> steps) =>
        steps.SelectMany(step => step.Roles.TryGetValue(role, out var list) ? list.Select(entry => (step.Where, entry)) : []);

    private static Vector2 Feet(string move) => MoveEntry.Position(move) is var position ? new(position.X, position.Z) : default;
}
