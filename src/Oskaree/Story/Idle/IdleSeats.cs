using Oskaree.Story.Figures;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>Where the idle scripts seat a character: each place it walks to and then sits down at, with its heading there.</summary>
public static class IdleSeats
{
    public static IEnumerable<(Vector3 Place, float Heading)> Of(RoleType role, IEnumerable<IDInfo> scripts)
    {
        foreach (var script in scripts)
        {
            var entries = script.actions
                .SelectMany(step => step.roleConfig.roles.TryGetValue(role, out var list) ? list.anim : [])
                .Select(entry => entry.Trim())
                .ToList();
            for (var i = 0; i + 1 < entries.Count; i++)
            {
                if (entries[i + 1] == FigureStates.SitDown && Seat(entries[i]) is { } seat)
                    yield return seat;
            }
        }
    }

    private static (Vector3 Place, float Heading)? Seat(string entry)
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
