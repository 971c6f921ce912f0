using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>The conversation part of an idle step: its lines, one bubble after another.</summary>
public sealed class IdleDialogManager : IdleComponent<IdleDialogManager>
{
    /// <param name="role">The character whose script this is; others may speak in it too.</param>
    public void StartConversationAction(IDConversationConfig part, int step, RoleType role) =>
        Run(role, Converse(part, step, role));

    public void StopIdle()
    {
        StopAllRoutines();
        IdleBubbleManager.Instance.StopIdle();
    }

    private static IEnumerable<Wait> Converse(IDConversationConfig part, int step, RoleType role)
    {
        foreach (var text in part.convList.TakeWhile(text => text.Length > 0))
        {
            yield return Wait.NextFrame;
            if (IdleReader.ParseLine(text) is not var (keys, speaker))
            {
                Log.Error($"[IdleDialogManager] '{text}' is not a line of the form key|Speaker");
                continue;
            }

            // Waiting on the bubble itself keeps the line with this script, whoever speaks it and however the bubble goes.
            var bubble = IdleBubbleManager.Instance.ShowBubble(new IdleBubbleConfigData(Rng.Visual.Pick(keys), speaker));
            yield return Wait.Until(() => !bubble.Exists());
        }

        yield return Wait.NextFrame;
        IdleManager.Instance.FinishOneCondition(role, step);
    }
}
