namespace Oskaree.Story;

/// <summary>What one character does in a step, in cut-scenes and idle scripts alike.</summary>
public abstract class ActionList
{
    /// <summary>Animation names and <see cref="Roles.MoveEntry"/> texts, in play order.</summary>
    public List<string> anim = [];
}
