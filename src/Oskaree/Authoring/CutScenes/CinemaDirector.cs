using Oskaree.Authoring.StoryEditing;
using Oskaree.Castle;
using Oskaree.Castle.Screen;
using Oskaree.Story.Plots;

namespace Oskaree.Authoring.CutScenes;

/// <summary>The cut-scene editor: chapters and their tasks on the left, steps and their parts on the right.</summary>
public sealed class CinemaDirector(Node root) : EditorOverlay<CinemaDirector>(root)
{
    private const float ChaptersHeight = 322;

    public static Node Build()
    {
        var root = new Node(nameof(CinemaDirector));
        root.Add(new CDChapterManager(root.AddColumnSheet("Chapters", EditorLayout.Left, height: ChaptersHeight)));
        root.Add(new CDTaskManager(root.AddColumnSheet("Tasks", EditorLayout.Left, from: ChaptersHeight + 4)));
        var steps = root.Add(new CDActionManager(root.AddStepsSheet(), new StepPreview(root)));
        root.Add(new CDActionConfig(root, steps));
        root.Add(new CinemaDirector(root));
        return root;
    }

    public override string Edits => CDTaskManager.Instance.Tree;

    public override bool HasUnsavedChanges => CDTaskManager.Instance.HasUnsavedChanges;

    public override void ComeForward() => AuthoringOverlays.Instance.ShowCinema();

    /// <summary>Clears the stage for a preview. The author brings the editor back with H.</summary>
    public void MakeWayForPreview()
    {
        CastleSceneUIManager.Instance.HideUI();
        Node.Active = false;

        // Under the number of the last task played, or 0 if none was, the end would run that task's lesson: the opening's
        // leaves for the first level, and the unsaved chapter would be lost.
        PlotManager.Instance.TakeNoTask();
    }
}
