/*
 * Checks four config tables while it is constructed, and requires that each filled cell names
 * something that exists. A table's rows are loaded only after Readable has passed the result of
 * Assets.FaultOf; otherwise that table is skipped and the next one is still tried. Each loop sets
 * Where before it calls Require, so that a fault is tied to the row being checked.
 */
using Oskaree.Story;
using Oskaree.Story.Chapters;
using Oskaree.Story.Content;
using Oskaree.Story.Conversations;
using Oskaree.Story.Roles;
using static Oskaree.Authoring.StoryEditing.CDConfigManager;

namespace Oskaree.Authoring.StoryEditing;

/// <summary>Checks the tables from which the story editors fill their lists: each entry must be one that a step can take.</summary>
public sealed class EditorTableCheck : StoryCheck
{
    /// <summary>
    /// Accepted for each role without an animation lookup. RoleAnimationPanel turns these same
    /// three words into a position and a rotation, so both places must change together.
    /// </summary>
    private static readonly string[] Moves = ["Walk", "Run", "Flash"];

    public EditorTableCheck()
    {
        if (Readable(Assets.FaultOf<AudioConfigDataList>(AudioTable)))
            CheckSounds();
        if (Readable(Assets.FaultOf<RoleTypeConfigDataList>(RoleTypeTable)))
            CheckCharacters();
        if (Readable(Assets.FaultOf<RoleAnimConfigDataList>(RoleAnimTable)))
        {
            CheckCast(
                RoleAnimTable, Load<RoleAnimConfigDataList>(RoleAnimTable).data, "animation",
                (role, cell) => Moves.Contains(cell) || HasAnimation(role, cell));
        }

        if (Readable(Assets.FaultOf<RoleImageConfigDataList>(RoleImageTable)))
        {
            // The role is ignored here: a portrait is found by its cell's text alone.
            CheckCast(
                RoleImageTable, Load<RoleImageConfigDataList>(RoleImageTable).data, "portrait",
                (_, cell) => Sprite.Find(SpeakerSide.PortraitFolder + cell) is not null);
        }
    }

    /// <summary>
    /// A null or empty cell passes, so a row may fill in only Music or only Effect.
    /// </summary>
    private void CheckSounds()
    {
        foreach (var row in Load<AudioConfigDataList>(AudioTable).data)
        {
            Where = $"{AudioTable}.json, row {row.ID.ToText()}";
            Require(row.Music is null or "" || IsNamed<MusicClip>(row.Music), $"Music: '{row.Music}' is not in the list MusicClip");
            Require(
                row.Effect is null or "" || IsNamed<EffectClip>(row.Effect), $"Effect: '{row.Effect}' is not in the list EffectClip");
        }
    }

    private void CheckCharacters()
    {
        foreach (var row in Load<RoleTypeConfigDataList>(RoleTypeTable).data)
        {
            Where = $"{RoleTypeTable}.json, row {row.ID.ToText()}";
            Require(
                row.RoleType is null or "" || StoryText.IsCharacter(row.RoleType, out _),
                $"RoleType: '{row.RoleType}' is none of the characters");
        }
    }

    /// <summary>
    /// These rows are reported by position, counted from 1, where the other two tables give the
    /// row's ID.
    /// </summary>
    private void CheckCast(string path, IEnumerable<CastRow> rows, string what, Func<RoleType, string, bool> isKnown)
    {
        foreach (var (index, row) in rows.Index())
        {
            Where = $"{path}.json, row {(index + 1).ToText()}";
            foreach (var role in (RoleType[])[RoleType.Zarabel, .. RoleManager.Companions])
            {
                // A role without an entry in this row is passed over.
                if (row.CellOf(role) is { Length: > 0 } cell)
                    Require(isKnown(role, cell), $"{role}: no {what} '{cell}'");
            }
        }
    }

    /// <summary>
    /// IsDefined turns down a parsed value that no member of the enum has.
    /// </summary>
    private static bool IsNamed<T>(string text) where T : struct, Enum =>
        StoryText.TryNamed(text, out T value) && Enum.IsDefined(value);
}
