using Oskaree.Castle;
using Oskaree.Core.Config;
using Oskaree.Core.Logging;
using Oskaree.Story.Chapters;
using Oskaree.Story.Conversations;
using Oskaree.Story.Figures;
using Oskaree.Story.Idle;
using Oskaree.Story.Plots;

namespace Oskaree.Story.Roles;

/// <summary>
/// A character on the castle map. It works through action lists, which it is handed by a cut-scene or an idle script, and
/// asks for an idle script when it has stood about for a while. Its node stands on the floor and turns with its heading.
/// </summary>
public sealed partial class Role : Component
{
    public enum RoleStatus
    {
        none,
        Idle,
        PlotControl,
        MouseControl,
    }

    /// <summary>The cat's height as a share of a person's, so that her bubbles do not float far above her.</summary>
    private const float CatStature = 0.62f;

    public required RoleType roleType;
    public required RoleFigure figure;
    public required SpriteRenderer shadowSprite;

    /// <summary>Holds the figure and its shadow, and stays turned to the camera.</summary>
    public required Node body;

    /// <summary>How far above the feet speech bubbles stand.</summary>
    public float roleHeight = 1.15f;

    /// <summary>How far down from where speech bubbles stand the head reaches.</summary>
    private const float HeadHeight = 0.35f;
    public float idleActionWaitTime = 5;
    public RoleStatus roleStatus;

    /// <summary>True when neither an idle script nor the wait for one is under way.</summary>
    public bool isIdleActionFinish;
    public BubbleManager? bubble;

    private string[] animList = [];
    private int animIndex;
    private int plotStep;
    private int idleStep;
    private RoleType underIdleControlRoleType;

    public Vector3 HeadPosition => Node.Position + body.Up * roleHeight * Stature;

    /// <summary>Where the head ends below <see cref="HeadPosition"/>.</summary>
    public Vector3 ChinPosition => HeadPosition - body.Up * HeadHeight * Stature;

    private float Stature => roleType == RoleType.Cat ? CatStature : 1;

    public static Role Build(Node parent, RoleType type)
    {
        var node = new Node($"Role_{type}");
        var body = node.AddChild("Body");
        var figure = RoleFigure.Build(type);
        var role = node.Add(new Role
        {
            roleType = type,
            body = body,
            figure = figure,
            shadowSprite = body.AddSprite("Textures/Figures/Shadow"),
            pickArea = body.Add(new BoxCollider(new Vector2(0.7f, 1.3f)) { Offset = new Vector2(0, 0.65f), Enabled = false }),
        });
        body.AddChild(figure.Node);
        parent.AddChild(node);

        // A character may turn or change its face at any moment: each of its pictures is painted before it first shows.
        SceneDirector.Current.ShowSoon(figure.Pictures);
        return role;
    }

    protected override void SetUpOnFirstFrame()
    {
        roleStatus = RoleStatus.Idle;
        isIdleActionFinish = true;
        TakeSavedPose();
        ShowPose();
    }

    protected override void Tick(float frameTime)
    {
        TickWalk(frameTime);
        TickAnimation();
        TickFinalTurn(frameTime);
        if (roleStatus == RoleStatus.Idle && isIdleActionFinish && !AuthoringOverlays.Instance.IsEditing
            && TestConfig.Current is { cinemaMode: false, idleDirectorMode: false })
            StartRoutine(WaitForIdleScript());
        TickPointer();
    }

    protected override void LateTick(float frameTime) => ShowPose();

    /// <summary>Runs a cut-scene's action list, and reports its end to the character step.</summary>
    public void Run(CDRoleAnim config, int currStep)
    {
        roleStatus = RoleStatus.PlotControl;
        plotStep = currStep;
        RunList(config.anim);
    }

    /// <summary>
    /// Runs an idle script's action list, and reports its end to that script, which may be another character's.
    /// </summary>
    public void IdleRun(IDRoleAnim config, int currStep, RoleType underIdleControlType)
    {
        roleStatus = RoleStatus.Idle;
        idleStep = currStep;
        underIdleControlRoleType = underIdleControlType;
        RunList(config.anim);
    }

    /// <summary>Runs entries joined by ";", from the place that the last list had reached.</summary>
    public void RunOld(string animData)
    {
        animList = animData.Split(';');
        RunNextEntry();
    }

    /// <summary>Hands the character to the story: it drops whatever it was doing and stands by.</summary>
    public void UnderPlotControl()
    {
        selfAni.SwapClip(IdleState, figure.PlotIdle);
        roleStatus = RoleStatus.PlotControl;
        StopAllRoutines();
        ClearBubble();
        isIdleActionFinish = true;
        animList = [];
        if (selfAni.State != LieDown)
            StartRoutine(PulsePlotFlag());
        StopMove();
        StopAni();
    }

    public void ReleasePlotControl()
    {
        StartRoutine(RestAtLoopEnd());
        HideMagic();
        roleStatus = RoleStatus.Idle;

        // Noted now, so that a game closed straight after the cut-scene finds everybody where it left them.
        RememberPose();
    }

    /// <summary>The idle script has ended, and the wait for the next may begin.</summary>
    public void FinishIdleAction() => isIdleActionFinish = true;

    public void ShowRoleStartIdle() => FinishIdleAction();

    public void StopIdle() => StopAllRoutines();

    /// <summary>Drops the idle wait and whatever was about to start.</summary>
    public void StopRoleIdleAction()
    {
        StopAllRoutines();
        if (selfAni.State is not (Sleep or GotoBed))
            selfAni.SetFlag(PlotFlag, false);
    }

    /// <summary>Takes a new speech bubble in place of the one shown.</summary>
    public void SetBubble(BubbleManager next)
    {
        if (bubble.Exists())
            bubble.Hide();
        bubble = next;
    }

    public void ClearBubble()
    {
        if (bubble.Exists())
            bubble.DestoryBubble();
        bubble = null;
    }

    private void RunList(List<string> entries)
    {
        animList = [.. entries];
        animIndex = 0;
        RunNextEntry();
    }

    private void RunNextEntry()
    {
        while (animIndex < animList.Length)
        {
            if (StartEntry(animList[animIndex++]))
                return;
        }

        if (roleStatus == RoleStatus.PlotControl)
            PlotRoleAniManager.Instance.FinishOneCondition(plotStep);
        else if (roleStatus == RoleStatus.Idle)
            IdleRoleAniManager.Instance.FinishOneCondition(underIdleControlRoleType, idleStep);
    }

    /// <returns>Whether the entry takes time, and will carry the list on when it ends.</returns>
    private bool StartEntry(string entry)
    {
        DebugUtils.Log(DebugType.Other, $"Run Anim {entry}");
        if (!MoveEntry.IsMove(entry))
        {
            PlayAnimation(entry);
            return true;
        }

        var (target, facing) = (Vector3.Zero, Quaternion.Identity);
        ReadPart(entry, "target position", () => target = MoveEntry.Position(entry));
        ReadPart(entry, "look at position", () => facing = MoveEntry.Facing(entry));
        switch (MoveEntry.GetMoveType(entry))
        {
            case MoveType.Move:
                MoveTo(target, facing, MoveEntry.GetWalkType(entry));
                return true;
            case MoveType.Flash:
                FlashTo(target, facing);
                return false;
            default:
                Log.Error($"[Role] '{entry}' is neither a walk, a run nor a jump.");
                return false;
        }
    }

    // Not generic: a generic method over vectors is compiled at a character's first walk, not while the game launches.
    private static void ReadPart(string entry, string what, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            Log.Error($"[Role] Error parsing {what} from moveString: '{entry}'. Error: {error.Message}");
        }
    }

    /// <summary>
    /// A move or an animation has ended: it was either an entry of the list or a part of the older idle routine.
    /// </summary>
    private void FinishAction(ref bool belongsToList)
    {
        if (!belongsToList)
        {
            FinishStep();
            return;
        }

        belongsToList = false;
        RunNextEntry();
    }

    private IEnumerable<Wait> WaitForIdleScript()
    {
        isIdleActionFinish = false;
        yield return Wait.Seconds(idleActionWaitTime);
        if (roleStatus == RoleStatus.Idle && !isIdleActionFinish && PlotManager.Instance.isPlotFinish)
            IdleManager.Instance.StartIdleAction(roleType);
        else
            isIdleActionFinish = true;
    }
}
