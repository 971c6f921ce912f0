/*
 * Assembles the idle editor's node tree and answers for its unsaved work by passing on what
 * IDInfoManager holds.
 */
using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>The idle editor: scripts on the left, steps and their parts on the right.</summary>
public sealed class IdleActionDirector(Node root) : EditorOverlay<IdleActionDirector>(root)
{
    public static Node Build()
    {
        var root = new Node(nameof(IdleActionDirector));
        root.Add(new IDInfoManager(root.AddColumnSheet("Scripts", EditorLayout.Left)));
        root.Add(new IDActionManager(root.AddStepsSheet()));
        // Must come before IDActionConfig, which takes this manager as an argument. The script and
        // step lists get only their sheets.
        var step = root.Add(new IDStepManager(new StepPreview(root)));
        root.Add(new IDActionConfig(root, step));
        root.Add(new IdleActionDirector(root));
        return root;
    }

    public override string Edits => IDInfoManager.Instance.Scripts;

    public override bool HasUnsavedChanges => IDInfoManager.Instance.HasUnsavedChanges;

    public override void ComeForward() => AuthoringOverlays.Instance.ShowIdleEditor();
}
