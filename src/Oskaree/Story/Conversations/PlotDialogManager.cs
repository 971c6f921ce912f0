using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Story.Chapters;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Conversations;

/// <summary>The conversation part of a step: shows its lines one by one in the conversation box.</summary>
public sealed class PlotDialogManager : StepManager<PlotDialogManager>
{
    public List<DialogConfigData> dialogConfig = [];

    /// <summary>The line being shown.</summary>
    public DialogConfigData? currDialogData;

    private readonly Queue<DialogConfigData> linesLeft = [];

    private static CastleSceneUIManager Screen => CastleSceneUIManager.Instance;

    protected override void SetUpOnCreate()
    {
        base.SetUpOnCreate();
        dialogConfig = StoryTable.Read<DialogConfigData>("Config/Plot/DialogConfig");
    }

    public void StartConversationAction(CDConversationConfig currConversationConfig, int currStep)
    {
        Begin(currStep);
        linesLeft.Clear();
        if (currConversationConfig.convList.Count == 0)
            Log.Warning("[PlotDialogManager] No conversations found in config!");

        // Lines that cannot be shown are dropped now, or the box would stay up for a last line that never comes.
        foreach (var text in currConversationConfig.convList)
        {
            if (text.Length == 0)
            {
                Log.Warning("[PlotDialogManager] Empty conversation text, finishing plot");
                break;
            }

            if (Parse(text) is { Key.Length: > 0 } line)
                linesLeft.Enqueue(line);
        }

        RunNextConversation();
    }

    /// <summary>The player has finished with the line shown.</summary>
    public override void FinishStep()
    {
        Screen.ClearBubble();
        RunNextConversation();
    }

    public void RunNextConversation() => StartRoutine(linesLeft.TryDequeue(out var line) ? DealDialog(line) : DelayPlotFinish());

    public bool JudgeNextHaveDialog() => linesLeft.Count > 0;

    public void StopStep()
    {
        isStepFinished = true;
        linesLeft.Clear();
        currDialogData = null;
        StopAllRoutines();
        Screen.ClearBubble();
        DialogUIManager.Instance.ForceHide();
    }

    /// <summary>Takes a line of the older table as the current one, without showing it, and waits for FinishStep.</summary>
    public void StartDialog(string dialogID)
    {
        Begin(PlotManager.AnyStep);
        currDialogData = dialogConfig.FindLast(row => row.Key == dialogID);
    }

    public DialogConfigData? GetConversation(string dialogID) => dialogConfig.Find(row => row.Key == dialogID);

    private static DialogConfigData? Parse(string text)
    {
        if (SpeechLine.Parse(text) is not { } line)
        {
            Log.Error("[PlotDialogManager] Invalid conversation format. " +
                $"Expected {SpeechLine.FieldCount} parts separated by '|', got {text.Count('|') + 1} parts. Text: '{text}'");
            return null;
        }

        ReportFallbacks(text.Split('|'));
        return new DialogConfigData
        {
            Key = line.Key,
            LeftOrRight = line.IsLeft ? 0 : 1,
            roleType = line.Speaker,
            RoleName = line.NameKey.Length > 0 ? LanguageConfig.GetString(line.NameKey) : nameof(RoleType.Zarabel),
            Image = line.Image,
        };
    }

    /// <summary>A line with a gap still plays, as the heroine's, so only the log can tell its author.</summary>
    private static void ReportFallbacks(string[] fields)
    {
        if (fields is not [var key, var name, var speaker, var image, ..])
            return;

        if (key.Length == 0)
            Log.Error("[PlotDialogManager] Error parsing Key from array[0]: ''. Error: the field is empty");
        if (SpeechLine.SpeakerNamed(speaker) is null)
            Log.Warning($"[PlotDialogManager] Unknown role type: '{speaker}', defaulting to Zarabel");
        if (name.Length == 0)
            Log.Warning("[PlotDialogManager] Missing role name, using default");
        if (image.Length == 0)
            Log.Warning("[PlotDialogManager] Missing image name, using default");
    }

    private IEnumerable<Wait> DealDialog(DialogConfigData line)
    {
        currDialogData = line;
        yield return Wait.NextFrame;
        if (!Screen.isPlotMaskShow)
        {
            Screen.ShowMask();
            yield return Wait.Seconds(Letterbox.SlideSeconds);
        }

        DialogUIManager.Instance.ShowDialog(
            new Dialog { content = line.Key, leftOrRight = line.LeftOrRight, roleName = line.RoleName, Image = line.Image });
        Screen.ShowPlotBubble();
        AudioManager.Instance.PlayAudioEffect(BubbleManager.Sound);
    }

    private IEnumerable<Wait> DelayPlotFinish()
    {
        yield return Wait.NextFrame;
        base.FinishStep();
    }

    /// <summary>A line ready to be shown; also a row of the older table.</summary>
    public sealed class DialogConfigData
    {
        public string Key = "";
        public int LeftOrRight;
        public RoleType roleType;

        /// <summary>The speaker's name in the current language.</summary>
        public string RoleName = "";
        public string Image = "";
    }
}
