using System.Xml;
using Oskaree.Authoring.StoryEditing;
using Oskaree.Story;
using Oskaree.Story.Idle;

namespace Oskaree.Authoring.IdleScripts;

/// <summary>The steps of the current idle script.</summary>
public sealed class IDActionManager : StoryComponent<IDActionManager>
{
    public readonly EditedList<IDAction> actionList;

    public IDActionManager(ColumnSheet sheet)
    {
        sheet.AddButtons(("Delete", BtnDelActionClicked), ("Run", BtnRunClick));
        sheet.AddButtons(("Add before", BtnAddPrevTaskClicked), ("Add after", BtnAddNextTaskClicked));
        sheet.AddButtons(("Previous", BtnPrevTaskClicked), ("Next", BtnNextTaskClicked));
        actionList = new(sheet.AddList(), (_, number) => $"Step {number}", () => IDStepManager.Instance.Load(GetCurrentTask()));
    }

    public IDInfo? currAction { get; private set; }

    public int currentStep => actionList.Index;

    public IDAction? GetCurrentTask() => actionList.Current;

    public void LoadAction(IDInfo? tempAction)
    {
        currAction = tempAction;
        actionList.Show(tempAction?.actions);

        // The panels open only on a step, and a new script needs its start panel: it gets a blank that belongs to nobody.
        if (tempAction is { actions: [] })
            IDStepManager.Instance.Load(IDStepManager.CreateAction());
    }

    public void InsertAction(int index) => actionList.Insert(index, IDStepManager.CreateAction());

    public void BtnAddPrevTaskClicked() => InsertAction(currentStep);

    public void BtnAddNextTaskClicked() => InsertAction(currentStep + 1);

    public void BtnDelActionClicked() => actionList.Delete();

    public void BtnPrevTaskClicked() => actionList.Select(currentStep - 1);

    public void BtnNextTaskClicked() => actionList.Select(currentStep + 1);

    /// <summary>Plays the current step by itself, as it is edited.</summary>
    public void BtnRunClick()
    {
        if (GetCurrentTask() is { } step)
            IDInfoManager.Instance.Preview(script => IdleManager.Instance.StartIdleActionWithActionInfo(step, script.roleType));
    }

    /// <summary>Writes a script's steps into its element, as <see cref="IdleReader"/> reads them.</summary>
    /// <param name="unread">Steps that go back as the file had them, since the editor could not read all of them.</param>
    public static void SaveAction(IDInfo task, XmlElement taskElem, UnreadSteps<IDAction>? unread = null) =>
        taskElem.AppendSteps("Step", task.actions, action => action.tm, WriteParts, unread);

    /// <summary>A step as the editor writes it.</summary>
    public static string Spell(IDAction action) => StoryWriter.Spell(step => WriteParts(action, step), action.tm);

    private static void WriteParts(IDAction action, XmlElement step)
    {
        if (action.roleConfig.isSet)
            step.AppendRoles(action.roleConfig.roles);
        if (action.convConfig.isSet)
            step.AppendConversation(action.convConfig.convList);
        if (action.buildConfig is { isSet: true } build)
            step.Append("Build", ("Data", Invariant.Format($"{build.roomID};{build.itemID};{build.stageID}")));
        if (action.otherConfig.isSet)
            step.AppendEvents(action.otherConfig);
        if (action.audioConfig.isSet)
            step.AppendAudio(action.audioConfig);
        if (action.delayConfig.isSet)
            step.Append("Delay", ("DelayTime", action.delayConfig.delayTime));
    }
}
