using Oskaree.Story.Figures;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>A place where an idle script sits a character down, its heading there, and where the script walks it on getting up.</summary>
public sealed record IdleSeat(Vector3 Place, float Heading, Vector3? GetUpTo);

/// <summary>Where the idle scripts seat a character: each place it walks to and then sits down at.</summary>
public static class IdleSeats
{
    public static IEnumerable<IdleSeat> Of(RoleType role, IEnumerable<IDInfo> scripts)
    {
        foreach (var script in scripts)
        {
            var entries = script.actions
                .SelectMany(step => step.roleConfig.roles.TryGetValue(role, out var list) ? list.anim : [])
                .Select(entry => entry.Trim())
                .ToList();
            for (var i = 0; i + 1 < entries.Count; i++)
            {
                if (entries[i + 1] == FigureStates.SitDown && Place(entries[i]) is var (place, heading))
                    yield return new IdleSeat(place, heading, GetUpTo(entries, i + 2));
            }
        }
    }

    /// <summary>Where the first walk after a sitter stands up leads, if it stands up before it walks.</summary>
    private static Vector3? GetUpTo(List<string> entries, int from)
    {
        var walk = entries.FindIndex(from, MoveEntry.IsMove);
        var standUp = entries.FindIndex(from, entry => entry == FigureStates.StandUp);
        return walk >= 0 && standUp >= 0 && standUp < walk ? Place(entries[walk])?.Place : null;
    }

    private static (Vector3 Place, float Heading)? Place(string entry)
    {
        if (!MoveEntry.IsMove(entry) || !MoveEntry.HasFacing(entry))
            return null;

        try
        {
            return (MoveEntry.Position(entry), Euler.FromRotation(MoveEntry.Facing(entry)).Y);
        }
        catch (FormatException)
        {
            // The character step names such an entry when it plays it; here it only seats nobody.
            return null;
        }
    }
}
