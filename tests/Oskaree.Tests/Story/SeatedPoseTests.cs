using Oskaree.Core.Saves;
using Oskaree.Story.Chapters;
using Oskaree.Story.Roles;

namespace Oskaree.Tests.Story;

/// <summary>Nobody saved while sitting comes back standing on the seat, whose spot is on the furniture.</summary>
public sealed class SeatedPoseTests
{
    // After the fifth task of the first chapter, Deza's idle script sits him on the hall's takht facing south, and when he
    // gets up it walks him half a step south, onto the floor in front of it.
    private static readonly Vector3 TakhtSeat = new(-11.99f, 0, -19.86f);
    private static readonly Vector2 InFrontOfTakht = new(-11.99f, -20.36f);
    private static readonly Quaternion South = new(0, -1, 0, 0);

    private static void AfterTheFifthTask(UserData player) =>
        (player.stage, player.LastFinishTaskStage, player.LastFinishTaskID) = (1, 1, 5);

    private static Role Deza => RoleManager.Instance.GetRole(RoleType.Deza);

    [Fact]
    public void ASaveThatHoldsHimOnTheSeatBringsHimBackStandingInFrontOfIt()
    {
        using var game = GameDriver.InCastle(player =>
        {
            AfterTheFifthTask(player);
            player.roleSavePosition[(int)RoleType.Deza] = PositionInfo.From(TakhtSeat);
            player.roleSaveRotation[(int)RoleType.Deza] = RotationInfo.From(South);
        });

        Assert.InRange(Vector2.Distance(Deza.Node.Position.XZ(), InFrontOfTakht), 0, 0.05f);
    }

    [Fact]
    public void HeIsSavedWhileSittingWhereHeWouldGetUpTo()
    {
        using var game = GameDriver.InCastle(player =>
        {
            AfterTheFifthTask(player);
            player.roleSavePosition[(int)RoleType.Deza] = PositionInfo.From(new Vector3(InFrontOfTakht.X, 0, InFrontOfTakht.Y - 1));
        });
        Deza.Run(new CDRoleAnim { anim = ["W(-11.99, 0, -19.86)(0, -1, 0, 0)", "SitDown"] }, -1);
        game.WaitUntil(() => Deza.selfAni.State == "Sit", what: "Deza to sit on the takht");
        Assert.InRange(Vector2.Distance(Deza.Node.Position.XZ(), TakhtSeat.XZ()), 0, 0.2f);

        RoleManager.Instance.HideAllRoles();

        var saved = game.Player.roleSavePosition[(int)RoleType.Deza].ToVector();
        Assert.InRange(Vector2.Distance(saved.XZ(), InFrontOfTakht), 0, 0.05f);
    }
}
