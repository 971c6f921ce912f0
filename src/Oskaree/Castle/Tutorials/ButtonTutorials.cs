using Oskaree.Castle.Screen;
using Oskaree.Level.Dialogs;
using Oskaree.Level.Tutorials;
using Oskaree.Story.Tasks;

namespace Oskaree.Castle.Tutorials;

/// <summary>Points at the castle's task button.</summary>
public sealed class Tutorial1 : ButtonTutorial
{
    protected override Node? Target => PerGame<CastleSceneUIManager>.Live?.taskBtn.Node;

    protected override void Press() => CastleSceneUIManager.Instance.TaskBtnClick();

    [Template(TutorialManager.Folder + nameof(Tutorial1))]
    private static Node Build() => Build(new Tutorial1(), "Tutorial_Tasks", new Vector2(-60, -170), isLeft: false);
}

/// <summary>Points at the button of the first task.</summary>
public sealed class Tutorial2 : ButtonTutorial
{
    protected override Node? Target => FirstCard?.doTaskBtn.Node;

    // Above the card lies the chapter's progress bar.
    protected override PointerSide ArrowSide => PointerSide.Below;

    private static TaskSonPanel? FirstCard =>
        PerGame<TaskPanelManager>.Live?.taskSonPanelList is [var first, ..] ? first : null;

    protected override void Press() => FirstCard?.TaskBtnClick();

    [Template(TutorialManager.Folder + nameof(Tutorial2))]
    private static Node Build() => Build(new Tutorial2(), "Tutorial_DoTask", new Vector2(60, -190), isLeft: false);
}

/// <summary>Points at a booster of the start dialog that has just been unlocked.</summary>
public abstract class BoosterTutorial(int index) : ButtonTutorial
{
    /// <summary>Over the start button, which waits its turn, and clear of the title, the targets and the boosters.</summary>
    protected static readonly Vector2 TipPlace = new(90, -258);

    protected override Node? Target => EnterGameDlg.Instance.slots[index].Tile.Node;

    protected override void Press()
    {
        EnterGameDlg.Instance.ItemBtnClick(index);

        // With none in stock the buy dialog has opened instead, and must be left free to use.
        if (EnterGameDlg.Instance.isOpenning)
            TutorialManager.Instance.ShowEnterGameBtnMask();
        else
            TutorialManager.Instance.FinishBoosterTutorial();
    }
}

public sealed class Tutorial4() : BoosterTutorial(0)
{
    [Template(TutorialManager.Folder + nameof(Tutorial4))]
    private static Node Build() => Build(new Tutorial4(), "Tutorial_AreaBomb", TipPlace, isLeft: true);
}

public sealed class Tutorial5() : BoosterTutorial(1)
{
    [Template(TutorialManager.Folder + nameof(Tutorial5))]
    private static Node Build() => Build(new Tutorial5(), "Tutorial_ColorBomb", TipPlace, isLeft: true);
}

public sealed class Tutorial6() : BoosterTutorial(2)
{
    [Template(TutorialManager.Folder + nameof(Tutorial6))]
    private static Node Build() => Build(new Tutorial6(), "Tutorial_DoubleBee", TipPlace, isLeft: true);
}

/// <summary>Points at the start button, once the new booster is chosen.</summary>
public sealed class Tutorial7 : ButtonTutorial
{
    /// <summary>Over the targets, below the title.</summary>
    private static readonly Vector2 TipPlace = new(90, 118);

    protected override Node? Target => EnterGameDlg.Instance.startGameBtn.Node;

    // Above the button lie the boosters, one of them just chosen.
    protected override PointerSide ArrowSide => PointerSide.Right;

    protected override void Press()
    {
        EnterGameDlg.Instance.StartBtnClick();
        TutorialManager.Instance.FinishBoosterTutorial();
    }

    [Template(TutorialManager.Folder + nameof(Tutorial7))]
    private static Node Build() => Build(new Tutorial7(), "Tutorial_Start", TipPlace, isLeft: true);
}
