/*
 * Builds the node tree of one task's card and hands its parts to a new TaskSonPanel, whose Enter
 * then fills in the texts and pictures left empty here. What is drawn hangs from the face, a child
 * of the card's own node, so PlayOut can slide the face away while the list keeps its layout.
 */
using Oskaree.Level.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Story.Tasks;

public sealed partial class TaskSonPanel
{
    /// <summary>
    /// Shared by the button, the spent scrolls and the finished mark, which take each other's
    /// place.
    /// </summary>
    private const float ButtonX = -274;
    private const float PriceX = -134;
    private const float TitleX = 88;
    private const float StepPitch = 36;

    /// <summary>Adds the card of a task to a list.</summary>
    public static TaskSonPanel Build(Node list, TaskConfigData task)
    {
        var node = new Node($"Task{task.ID}");
        var face = node.AddChild("TaskCard");
        var art = face.AddImage(StoryArt.TaskCard).Node;
        art.Name = "Picture";
        var button = face.AddButton("DoTask", "TaskSonPanel_Do", ButtonX, 2, width: 160, height: 74);
        var steps = face.AddGrid(TitleX, -31, StepPitch, StepPitch);
        var minus = face.AddChild("DecreaseScroll", ButtonX, -8);
        minus.AddIcon(Icons.Scroll, -30, 0, 50).Node.Name = "Image";
        var minusText = minus.AddValue("", 28, 0, 70, 32, TextStyle.Accent);
        minusText.Node.Name = "Text";
        minus.Active = false;
        minus.Add<DecreaseScroll>();

        // MostSteps marks are made whatever the task needs, and ShowDetail picks those to show:
        // two for a task of two steps, none for a task of one.
        var card = node.Add(new TaskSonPanel
        {
            currTaskData = task,
            face = face,
            taskImage = face.AddIcon(null, 307, -6, 74),
            nameText = face.AddParagraph("", TitleX, 0, 316, 64, 27),
            costScrollNumText = face.AddValue("", PriceX, -27, 80, 25),
            scrollPosition = face.AddIcon(Icons.Scroll, PriceX, 18, 60).Node,
            stepImage = [.. Enumerable.Range(0, MostSteps).Select(_ => steps.AddImage(StoryArt.StepMark))],
            doTaskBtn = button,
            doTaskFade = button.Node.Add<CanvasGroup>(),
            decreaseScroll = minus,
            decreaseScrollNumText = minusText,
            finishImage = face.AddImage(StoryArt.TaskDone, ButtonX, 2),
        });
        // Laid out from the right, and turned round for a reader from the left, the card's niche and divider too.
        face.Add(new ReadingSides { Pointers = [art] });
        // ShowDetail leaves this mark alone, so it must start hidden; PlayOut turns it on.
        card.finishImage.Node.Active = false;
        button.Clicked += card.TaskBtnClick;
        list.AddChild(node);
        card.Enter(task, isDestory: false);
        return card;
    }
}
