using Oskaree.Story;
using Oskaree.Story.Roles;

namespace Oskaree.Authoring.StoryEditing;

internal static class ListEdits
{
    /// <summary>Does nothing to an empty list.</summary>
    public static void RemoveLast(this List<string> lines)
    {
        if (lines.Count > 0)
            lines.RemoveAt(lines.Count - 1);
    }

    /// <summary>A character's entries; a character who is not in the map yet is added with none.</summary>
    public static List<string> EntriesOf<T>(this IDictionary<RoleType, T> roles, RoleType role) where T : ActionList, new()
    {
        roles.TryAdd(role, new T());
        return roles[role].anim;
    }
}
