using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>
/// The idle director: between cut-scenes it picks a script for each character who asks, and plays it step by step.
/// </summary>
public sealed class IdleManager : IdleComponent<IdleManager>
{
    /// <summary>With fewer scripts than this to choose from, one may play twice in a row.</summary>
    private const int ScriptsForVariety = 3;

    public readonly IDInfo?[] roleLastIdleActionArray = new IDInfo?[GeneralConfig.RoleNumber];

    private readonly IdleSteps steps = new();

    protected override void Tick(float frameTime)
    {
        if (Keyboard.Pressed(Key.Z))
            StartIdleAction(RoleType.Zarabel);
    }

    /// <summary>Plays one of the character's unlocked scripts, if it has any.</summary>
    public void StartIdleAction(RoleType role)
    {
        var scripts = IdleConfigManager.Instance.GetUnlockIdleAction(role);
        if (scripts.Count >= ScriptsForVariety)
            scripts.RemoveAll(script => script == roleLastIdleActionArray[(int)role]);
        if (scripts.Count == 0)
            return;

        var chosen = Rng.Visual.Pick(scripts);
        roleLastIdleActionArray[(int)role] = chosen;
        StartIdleActionWithIDInfo(chosen);
    }

    /// <summary>Plays a script at once, unlocked or not.</summary>
    public void StartIdleActionWithIDInfo(IDInfo script) => Run(script.roleType, Play(script));

    /// <summary>Starts one step by itself: the editor's preview.</summary>
    public void StartIdleActionWithActionInfo(IDAction action, RoleType roleType) =>
        StartStep(action, steps.NumberOf(roleType), roleType);

    public void FinishOneCondition(RoleType role, int step) => steps.Report(role, step);

    /// <summary>Stops every script and removes its bubbles. Sounds that have begun play on.</summary>
    public void StopAllIdle()
    {
        StopAllRoutines();
        IdleRoleAniManager.Instance.StopIdle();
        IdleDialogManager.Instance.StopIdle();
    }

    private IEnumerable<Wait> Play(IDInfo script)
    {
        var role = script.roleType;
        for (var i = 0; i < script.actions.Count; i++)
        {
            StartStep(script.actions[i], i + 1, role);
            yield return Wait.Until(() => steps.IsFinished(role));
            DebugUtils.Log(DebugType.Other, "IdleStepFinish");
        }

        RoleManager.Instance.roleDictionary.GetValueOrDefault(role)?.FinishIdleAction();
    }

    private void StartStep(IDAction action, int step, RoleType role)
    {
        var parts = new List<Action>();
        if (action.audioConfig is { isSet: true, isMusicSet: true })
            parts.Add(() => IdleMusicManager.Instance.StartMusic(action.audioConfig.ToMusic(), step, role));
        else if (action.audioConfig is { isSet: true, isEffectSet: true })
            parts.Add(() => IdleMusicManager.Instance.StartEffect(action.audioConfig.ToEffect(), step, role));
        if (action.roleConfig.isSet)
            parts.Add(() => IdleRoleAniManager.Instance.StartRoleAction(action.roleConfig, step, role));
        if (action.convConfig.isSet)
            parts.Add(() => IdleDialogManager.Instance.StartConversationAction(action.convConfig, step, role));
        if (action.delayConfig.isSet)
            parts.Add(() => StartRoutine(Delay(action.delayConfig.delayTime, step, role)));

        steps.Begin(role, step, parts.Count);
        parts.ForEach(start => start());
    }

    private IEnumerable<Wait> Delay(float seconds, int step, RoleType role)
    {
        yield return Wait.Seconds(seconds);
        FinishOneCondition(role, step);
    }
}
