using Oskaree.Castle.Props;
using Oskaree.Core.Logging;

namespace Oskaree.Story.Roles;

public sealed partial class Role
{
    private const string IdleState = "Idle";
    private const string WalkState = "Walk";
    private const string RunState = "Run";
    private const string PlotFlag = "Plot";
    private const string NoAnimation = "None";
    private const string Magic = "Magic";
    private const string ShortMagic = "ShortMagic";
    private const string SitDown = "SitDown";
    private const string LieDown = "LieDown";
    private const string GotoBed = "GotoBed";
    private const string Sleep = "Sleep";
    private const string GetUp = "GetUp";

    /// <summary>The time allowed for settling from one animation before the next begins.</summary>
    private const float SettleSeconds = 0.2f;

    /// <summary>True while the action list waits for an animation.</summary>
    public bool underAnimControl;

    /// <summary>The animator flag that the character holds set.</summary>
    public string controlAnimName = NoAnimation;

    private bool isAnimating;

    public Animator selfAni => figure.Animator;

    /// <summary>Plays a named animation once. One that the figure does not have is logged and passed over.</summary>
    public void PlayAnimation(string name)
    {
        StopRoleIdleAction();
        DebugUtils.Log(DebugType.Other, $"PlotPlayAnimName{name}");
        Halt();
        BeginAnimation(name);
        underAnimControl = true;
    }

    public void StopAni()
    {
        // An animation cut short would never put its sparkles out.
        if (isAnimating)
            HideMagic();
        selfAni.SetFlag(controlAnimName, false);
        selfAni.SetTrigger(IdleState);
        isAnimating = false;
        underAnimControl = false;
        isDelay = false;
    }

    private void BeginAnimation(string name)
    {
        selfAni.SetFlag(PlotFlag, false);
        StopAni();
        StartRoutine(Animate(name));
    }

    private IEnumerable<Wait> Animate(string name)
    {
        yield return Wait.Seconds(SettleSeconds);
        if (!selfAni.HasState(name))
        {
            Log.Error($"[Role] {roleType} has no animation '{name}'.");
            FinishAction(ref underAnimControl);
            yield break;
        }

        Hold(name);
        isAnimating = true;
        ShowStartEffects(name);
    }

    /// <summary>Sets an animator flag and enters its state, whatever posture the figure was left in.</summary>
    private void Hold(string name)
    {
        selfAni.ResetTrigger(IdleState);
        controlAnimName = name;
        selfAni.SetFlag(name, true);
        selfAni.Play(name);
    }

    private void TickAnimation()
    {
        // Some animations run on into a state of their own, as sitting down does into sitting.
        if (!isAnimating || (selfAni.State == controlAnimName && selfAni.NormalizedTime < 1))
            return;

        isAnimating = false;
        selfAni.SetFlag(controlAnimName, false);
        ShowEndEffects(controlAnimName);
        if (controlAnimName != SitDown)
        {
            controlAnimName = NoAnimation;
            selfAni.SetTrigger(IdleState);
        }

        FinishAction(ref underAnimControl);
    }

    private void ShowStartEffects(string name)
    {
        if (name is Magic or ShortMagic)
        {
            CancelCalls();
            HideMagic();
            (name == Magic ? figure.MagicEffect : figure.ShortMagicEffect)?.Active = true;
        }
        else if (name == LieDown)
        {
            SortingLayerManager.Instance.ChangePurpleBedSortingLayer();
        }
        else if (name == GetUp)
        {
            SortingLayerManager.Instance.RecoverPurpleBedSortingLayer();
        }
    }

    private void ShowEndEffects(string name)
    {
        // Not routines, which the next entry of the list would stop with the sparkles still on.
        if (name is Magic or ShortMagic)
            CallLater(name == Magic ? 0.5f : 1, HideMagic);
    }

    private void HideMagic()
    {
        figure.MagicEffect?.Active = false;
        figure.ShortMagicEffect?.Active = false;
    }

    private IEnumerable<Wait> PulsePlotFlag()
    {
        selfAni.SetFlag(PlotFlag, true);
        yield return Wait.NextFrame;
        selfAni.SetFlag(PlotFlag, false);
    }

    private IEnumerable<Wait> RestAtLoopEnd()
    {
        if (selfAni.State == IdleState)
            yield return Wait.Seconds((1 - selfAni.NormalizedTime % 1) * selfAni.StateLength);
        selfAni.SwapClip(IdleState, figure.RestIdle);
    }
}
