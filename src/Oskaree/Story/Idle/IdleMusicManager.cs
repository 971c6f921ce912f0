using Oskaree.Core.Audio;
using Oskaree.Core.Logging;
using Oskaree.Story.Plots;
using Oskaree.Story.Roles;

namespace Oskaree.Story.Idle;

/// <summary>
/// The sound part of an idle step. Only an effect played once is waited for; music, loops and stops report at once.
/// </summary>
public sealed class IdleMusicManager : StoryComponent<IdleMusicManager>
{
    private readonly Dictionary<RoleType, int> stepsAwaitingEffect = [];

    public void StartMusic(MusicConfigData data, int step, RoleType role)
    {
        AudioManager.Instance.IdlePlayMusic(data);
        IdleManager.Instance.FinishOneCondition(role, step);
    }

    public void StartEffect(EffectConfigData data, int step, RoleType role)
    {
        stepsAwaitingEffect[role] = step;
        AudioManager.Instance.IdlePlayEffect(data, () => PerGame<IdleMusicManager>.Live?.FinishEffectStep(role));
        if (!PlotMusicManager.PlaysOnce(data))
            FinishEffectStep(role);
    }

    public void FinishEffectStep(RoleType role)
    {
        DebugUtils.Log(DebugType.Other, "IdleMusicFinish");
        if (stepsAwaitingEffect.Remove(role, out var step))
            IdleManager.Instance.FinishOneCondition(role, step);
    }
}
