/*
 * Turns each visible or audible event of the rules into a message on the running game's render
 * queue. The public methods fix which message type goes with which payload, and they all end in
 * Render, which wraps the two and adds them. Blasts take a detour through Blast, which builds the
 * payload from a cell. A call returns once its message is queued, so a payload has to carry what
 * its handler will need later. The game's render queue must be in place before the first call.
 */
using Oskaree.Boards;

namespace Oskaree.Rules.Messages;

// What the rules ask to be seen and heard: one method for each message, with the one payload that its handler plays.
public static partial class Post
{
    /// <summary>
    /// The position is a value of its own, fixed when the payload is built, so it stays put if the
    /// piece moves before the message is played.
    /// </summary>
    public static void ProcessBramble(ProcessBramble hit) => Render(RenderMessageType.ProcessBramble, hit);

    public static void ProcessHoney(ProcessHoney hit) => Render(RenderMessageType.ProcessHoney, hit);

    /// <summary>
    /// The payload brings the code from before the hit, because the element may already show its
    /// new state when the message is played.
    /// </summary>
    public static void ProcessIce(ProcessIce hit) => Render(RenderMessageType.ProcessIce, hit);

    /// <summary>
    /// Grass is addressed by board, row and column, with no element in the payload.
    /// </summary>
    public static void ProcessGrass(ProcessGrass lawn) => Render(RenderMessageType.ProcessGrass, lawn);

    public static void ProcessShell(ProcessShell hit) => Render(RenderMessageType.ProcessShell, hit);

    /// <summary>
    /// A fish borrows the shell's payload, so only the message type tells the two apart.
    /// </summary>
    public static void ProcessFish(ProcessShell hit) => Render(RenderMessageType.ProcessFish, hit);

    public static void ProcessBox(ProcessBox hit) => Render(RenderMessageType.ProcessBox, hit);

    /// <summary>
    /// A button shares the box's payload, including the code from before the hit.
    /// </summary>
    public static void ProcessButton(ProcessBox hit) => Render(RenderMessageType.ProcessButton, hit);

    public static void ProcessTreasure(ProcessTreasure hit) => Render(RenderMessageType.ProcessTreasure, hit);

    public static void ProcessNullTreasure(ProcessTreasure hit) => Render(RenderMessageType.ProcessNullTreasure, hit);

    public static void ProcessWhiteCloud(ProcessWhiteCloud hit) => Render(RenderMessageType.ProcessWhiteCloud, hit);

    public static void ProcessBlackCloud(ProcessBlackCloud hit) => Render(RenderMessageType.ProcessBlackCloud, hit);

    /// <summary>
    /// Blast reads the cell's world position and its board's container during the call, so the cell
    /// must still have its node and board here.
    /// </summary>
    public static void HBombExplode(Cell centre) => Blast(RenderMessageType.HBombExplode, centre);

    public static void VBombExplode(Cell centre) => Blast(RenderMessageType.VBombExplode, centre);

    public static void AreaBombExplode(Cell centre) => Blast(RenderMessageType.AreaBombExplode, centre);

    public static void CombineAreaBombExplode(Cell centre) => Blast(RenderMessageType.CombineAreaBombExplode, centre);

    public static void CombineColorBombExplode(Cell centre) => Blast(RenderMessageType.CombineColorBombExplode, centre);

    public static void CombinBeesExplode(Cell centre) => Blast(RenderMessageType.CombinBeesExplode, centre);

    public static void CombinAreaAndVHExplode(Cell centre) => Blast(RenderMessageType.CombinAreaAndVHExplode, centre);

    /// <summary>
    /// Unlike the blasts above, this needs a payload built by the caller, with a target list for
    /// the beams. At 0.06 seconds apart the tenth beam starts 0.54 seconds after the first, and at
    /// speed 9 a beam covers 18 units in 2 seconds.
    /// </summary>
    public static void ColorBombExplode(ColorBombExplode beams) => Render(RenderMessageType.ColorBombExplode, beams);

    public static void RemoveElement(RemoveElement removal) => Render(RenderMessageType.RemoveElement, removal);

    public static void MixElement(MixElement forming) => Render(RenderMessageType.MixElement, forming);

    /// <summary>
    /// The three cloud messages share one payload of position and parent, so the type alone says
    /// what happens to the cloud.
    /// </summary>
    public static void WhiteCloudCreate(CloudCreate cloud) => Render(RenderMessageType.WhiteCloudCreate, cloud);

    public static void BlackCloudCreate(CloudCreate cloud) => Render(RenderMessageType.BlackCloudCreate, cloud);

    public static void BlackCloudLevelUp(CloudCreate cloud) => Render(RenderMessageType.BlackCloudLevelUp, cloud);

    public static void ShowOrHideSprite(ShowOrHideSprite change) => Render(RenderMessageType.ShowOrHideSprite, change);

    public static void ChangeSprite(ChangeSprite change) => Render(RenderMessageType.ChangeSprite, change);

    public static void GrassCreate(GrassCreate lawn) => Render(RenderMessageType.GrassCreate, lawn);

    /// <summary>The hint's pieces stop beckoning.</summary>
    public static void StopTip(List<Cell> hinted) => Render(RenderMessageType.StopTip, hinted);

    public static void ShowStandbyEffect(ShowStandbyEffect figure) => Render(RenderMessageType.ShowStandbyEffect, figure);

    /// <summary>
    /// The payload copies the piece's position as its starting point when it is constructed, so
    /// build it before the piece is moved away.
    /// </summary>
    public static void CollectStandardElement(CollectStandardElement flight) => Render(RenderMessageType.CollectStandardElement, flight);

    public static void CollectVaseElement(CollectVaseElement flight) => Render(RenderMessageType.CollectVaseElement, flight);

    /// <summary>
    /// A pearl flies with the vase's payload. With a delay of 0.6 it is shown off for 0.95 seconds
    /// and lands after 1.55.
    /// </summary>
    public static void CollectPearl(CollectVaseElement flight) => Render(RenderMessageType.CollectPearl, flight);

    public static void StepToBomb(StepToBomb flight) => Render(RenderMessageType.StepToBomb, flight);

    /// <summary>
    /// Both positions are local to the payload's parent, so world positions would put the effect in
    /// the wrong place.
    /// </summary>
    public static void SwitchElement(SwitchElement swap) => Render(RenderMessageType.SwitchElement, swap);

    /// <summary>
    /// The start cell is packed into a vector as row, then column, and the end position is local.
    /// </summary>
    public static void SingleBeeExplod(SingleBeeExplod flight) => Render(RenderMessageType.SingleBeeExplod, flight);

    public static void BeeHitOne(BeeHitOne landing) => Render(RenderMessageType.BeeHitOne, landing);

    public static void CreateOneMoveToBomb(CreateOneMoveToBomb slide) => Render(RenderMessageType.CreateOneMoveToBomb, slide);

    /// <summary>The pieces gather before the board is shuffled.</summary>
    public static void RefreshElement(Board board) => Render(RenderMessageType.RefreshElement, board);

    /// <summary>The shuffled pieces scatter to their new cells.</summary>
    public static void FinishRefreshElement(Board board) => Render(RenderMessageType.FinishRefreshElement, board);

    public static void CollectSkillPower(CollectSkillPower flight) => Render(RenderMessageType.CollectSkillPower, flight);

    /// <summary>
    /// Shares its payload with CollectSkillPower; speed, type and parent may be left out, and then
    /// count as 0, none and null.
    /// </summary>
    public static void ActiveSkill(CollectSkillPower flight) => Render(RenderMessageType.ActiveSkill, flight);

    public static void ActiveShell(ActiveShellInfo change) => Render(RenderMessageType.ActiveShell, change);

    /// <summary>A booster drops a piece at a world position.</summary>
    public static void CreateOneElementByDrop(Vector3 place) => Render(RenderMessageType.CreateOneElementByDrop, place);

    public static void HammerHit(Vector3 place) => Render(RenderMessageType.HammerHit, place);

    public static void SpoonHit(Vector3 place) => Render(RenderMessageType.SpoonHit, place);

    /// <summary>The skill book opens or closes.</summary>
    public static void ControllBook(bool isOpen) => Render(RenderMessageType.ControllBook, isOpen);

    /// <summary>
    /// The queue posts this half a second before it tries the glove's swap, and holds the board for
    /// 1.2 seconds, which leaves 0.7 after the swap.
    /// </summary>
    public static void GloveMove(GloveMove swap) => Render(RenderMessageType.GloveMove, swap);

    public static void UpgradeTreasure(Element chest) => Render(RenderMessageType.UpgradeTreasure, chest);

    public static void UpgradeNullTreasure(Element chest) => Render(RenderMessageType.UpgradeNullTreasure, chest);

    /// <summary>
    /// The payload travels as a plain object, so the compiler cannot check it against the type.
    /// When a method's payload changes, the handler for its message type has to change with it.
    /// </summary>
    private static void Render(RenderMessageType type, object? payload = null) =>
        PerGame<IRenderQueue>.Value.AddMessageToRenderList(new RenderMessageEvent(type, payload));

    /// <summary>Shows a blast centred on the cell.</summary>
    private static void Blast(RenderMessageType type, Cell cell) =>
        Render(type, new BombExplode(cell.Node.Position, cell.board.container));
}
