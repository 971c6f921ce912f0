/*
 * Stands over the role of the current dialog line, looked up each frame until one is found and
 * then kept.
 */
using Oskaree.Story.Roles;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Conversations;

/// <summary>The small mark over whoever is speaking in the conversation box.</summary>
public sealed class PliotBubbleManager : HeadBubble
{
    protected override bool AvoidsOffers => false;

    public static PliotBubbleManager Create(Node parent)
    {
        var mark = parent.AddImage(StoryArt.TalkMark);
        // HeadBubble places the node by its lower left corner, so the picture must start there
        // too.
        mark.Pivot = Vector2.Zero;
        mark.Enabled = false;
        return mark.Node.Add(new PliotBubbleManager { size = mark.Size });
    }

    protected override void LateTick(float frameTime)
    {
        // A role missing from the dictionary gives null, which leaves the mark undrawn.
        if (!followTarget.Exists() && PlotDialogManager.Instance.currDialogData is { } line)
            followTarget = RoleManager.Instance.roleDictionary.GetValueOrDefault(line.roleType);
        Node.Get<Image>()!.Enabled = followTarget.Exists();
        SetPosition();
    }
}
