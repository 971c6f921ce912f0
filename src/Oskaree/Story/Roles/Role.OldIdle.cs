using Oskaree.Castle.Screen;
using Oskaree.Core.Audio;
using Oskaree.Story.Conversations;
using Oskaree.Story.Legacy;
using Oskaree.UI.Localization;

namespace Oskaree.Story.Roles;

// The older idle routine, which plays the tables of IdleActionManager. Nothing in the game starts it.
public sealed partial class Role
{
    public bool isStepFinished;
    public int lastActionID = -1;

    private readonly List<bool> stepFinishCondition = [];
    private bool isDelay;

    private static IdleActionManager OldTables => IdleActionManager.Instance;

    /// <summary>
    /// The steps of one of the character's unlocked actions, not the same twice running; empty when it has none.
    /// </summary>
    public string PickStepAction()
    {
        var actions = StoryText.NumberList(OldTables.GetUnlockStepId(roleType));
        if (actions.Count > 1)
            actions.Remove(lastActionID);
        if (actions.Count == 0)
            return "";

        lastActionID = Rng.Visual.Pick(actions);
        return OldTables.GetActionStepById(lastActionID);
    }

    /// <summary>Plays steps joined by ";", each of elements joined by ",": A animates, B speaks, W walks and D waits.</summary>
    public void StartStepAction(string stepAction)
    {
        StopRoleIdleAction();
        isIdleActionFinish = false;
        StartRoutine(PlayOldSteps(stepAction));
    }

    /// <summary>Reports one element of the running step as done.</summary>
    public void FinishStep()
    {
        if (!isIdleActionFinish)
            isStepFinished = stepFinishCondition.MeetOne();
    }

    public void ShowBubble(string content) => CastleSceneUIManager.Instance.ShowBubble(this, content);

    private IEnumerable<Wait> PlayOldSteps(string stepAction)
    {
        yield return Wait.NextFrame;
        foreach (var step in StoryText.Pieces(stepAction))
        {
            var elements = step.Split(',').TakeWhile(element => element.Length > 0).ToList();
            stepFinishCondition.Open(elements.Count);
            isStepFinished = elements.Count == 0;
            foreach (var element in elements)
            {
                StartOldElement(element[0], element[1..]);
                yield return Wait.While(() => isDelay);
            }

            yield return Wait.Until(() => isStepFinished);
        }

        isIdleActionFinish = true;
    }

    private void StartOldElement(char letter, string argument)
    {
        switch (letter)
        {
            case 'A':
                BeginAnimation(PickOne(OldTables.GetAnimName(argument)));
                break;
            case 'B':
                ShowBubble(LanguageConfig.GetString(PickOne(OldTables.GetBubbleText(StoryText.Integer(argument)))));
                AudioManager.Instance.PlayAudioEffect(BubbleManager.Sound);
                break;
            case 'W':
                var place = PickOne(OldTables.GetWalkPosition(StoryText.Integer(argument)));
                BeginMove(MoveEntry.Position(place), MoveEntry.Facing(place), WalkType.Walk);
                break;
            case 'D':
                StartRoutine(Delay(StoryText.Number(argument)));
                break;
        }
    }

    private IEnumerable<Wait> Delay(float seconds)
    {
        isDelay = true;
        yield return Wait.Seconds(seconds);
        isDelay = false;
        FinishStep();
    }

    /// <summary>One of a list whose every piece is followed by ";", or the text itself when it is no list.</summary>
    private static string PickOne(string list) => list.Split(';') is [_, _, ..] pieces ? Rng.Visual.Pick(pieces[..^1]) : list;
}
