using System.Text.Json;
using System.Xml;
using Oskaree.Castle.Layout;
using Oskaree.Engine.Navigation;
using Oskaree.Story;
using Oskaree.Story.Figures;
using Oskaree.Story.Roles;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Content;

/// <summary>
/// Finds the faults of the story's files, each named by file and field. It needs a running game for its resources.
/// </summary>
public abstract class StoryCheck
{
    private static readonly RoleType[] Everybody = [RoleType.Zarabel, .. RoleManager.Companions];

    private readonly Dictionary<RoleType, Animator> animators =
        Everybody.ToDictionary(role => role, role => RoleFigure.Build(role).Animator);

    public List<string> Faults { get; } = [];

    protected NavMesh Floor { get; } = CastleLayout.Current.NavMesh;

    /// <summary>The file, and the place in it, that faults are reported for.</summary>
    protected string Where { get; set; } = "";

    protected bool Require(bool holds, string fault)
    {
        if (!holds)
            Faults.Add($"{Where}: {fault}");
        return holds;
    }

    /// <summary>Whether a file read as the game reads it; otherwise what its reader found wrong is its one fault.</summary>
    protected bool Readable(string? fault)
    {
        if (fault is not null)
            Faults.Add(fault);
        return fault is null;
    }

    /// <summary>Runs a check that may meet something unreadable, which is then its fault.</summary>
    /// <returns>Whether all could be read.</returns>
    protected bool Reading(Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (Exception error) when (error is FormatException or XmlException or JsonException)
        {
            return Require(false, error is XmlException xml ? XmlFault.Describe(xml) : error.Message);
        }
    }

    /// <summary>Whether a character has an animation of this name.</summary>
    protected bool HasAnimation(RoleType role, string name) => animators.TryGetValue(role, out var animator) && animator.HasState(name);

    protected void CheckText(string field, string key) => Require(TextCheck.HasText(key), $"{field}: no text '{key}'");

    protected void CheckPicture(string field, string path)
    {
        var fault = Sprite.FaultOf(path);
        Require(fault is null, $"{field}: {fault}");
    }

    protected void CheckSound(SoundPart part)
    {
        if (part.isMusicSet || part.isEffectSet)
        {
            var name = part.isMusicSet ? part.MusicName : part.EffectName;
            var clips = new[] { "Sound", "PlotSound", "Music" }.SelectMany(AudioClip.LoadAll);
            Require(clips.Any(clip => clip.Name == name), $"Audio: no sound '{name}'");
        }
    }

    /// <summary>Checks an action list that starts at a place, if that is known, and answers where it ends.</summary>
    protected Vector2? CheckActions(RoleType role, List<string> entries, Vector2? place)
    {
        foreach (var entry in entries)
        {
            if (!MoveEntry.IsMove(entry))
            {
                Require(HasAnimation(role, entry), $"{role} Anim: no animation '{entry}'");
                continue;
            }

            var target = MoveEntry.Position(entry).XZ();
            var move = MoveEntry.GetMoveType(entry);
            Require(move != MoveType.none, $"{role} Anim: '{entry}' is not W, R or F");
            Require(
                MathF.Abs(MoveEntry.Facing(entry).Length() - 1) < 0.01f, $"{role} Anim: the facing of '{entry}' is no rotation");
            if (move == MoveType.Move)
                Require(Floor.FindPath(place ?? target, target) is not null, $"{role} Anim: there is no way to '{entry}'");
            else
                Require(Vector2.Distance(Floor.Nearest(target), target) < 1.5f, $"{role} Anim: '{entry}' is far from any floor");
            place = target;
        }

        return place;
    }
}
