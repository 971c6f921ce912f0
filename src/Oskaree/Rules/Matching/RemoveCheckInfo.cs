using Oskaree.Boards.Queries;
using Oskaree.Boards;
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;
using Oskaree.Rules.Messages;
using Oskaree.Rules.Progress;

namespace Oskaree.Rules.Matching;

/// <summary>A possible move: what it makes, and with which pieces. It can show itself as a hint, or play itself.</summary>
public sealed class RemoveCheckInfo(ElementType type, List<Element>? list, Board board, Element owner)
{
    private const float PulseScale = 1.07f;
    private const float PulseSeconds = 0.6f;
    private const float LeanDistance = 0.12f;

    /// <summary>A special piece, <see cref="RemoveMatchTool.PlainMatch"/>, or none for no match.</summary>
    public readonly ElementType type = type;

    /// <summary>The pieces of the match; null when there is none.</summary>
    public readonly List<Element>? list = list is null ? null : ProcessTool.DelReapet(list);

    /// <summary>The piece that <see cref="owner"/> is swapped with.</summary>
    public readonly List<Element> otherList = [];
    public readonly Board board = board;

    /// <summary>The piece that moves into the match, or the special piece to fire.</summary>
    public readonly Element owner = owner;
    public readonly int totalWeight = list?.Sum(piece => piece.getWeight()) ?? 0;

    public IEnumerable<Element> Pieces => (list ?? []).Concat(otherList);

    /// <summary>The move of firing a special piece where it stands.</summary>
    public static RemoveCheckInfo Firing(Element bomb) => new(ElementType.ColorBomb, [bomb], bomb.board, bomb);

    /// <summary>Makes the match's pieces pulse, and the piece to move lean towards its place, until stopped.</summary>
    public void Tip()
    {
        if (Pieces.FirstOrDefault(piece => !piece.Exists()) is { } gone)
        {
            DebugUtils.Log(DebugType.Other, $"{gone.row}   {gone.col}   is null!");
            GameLogic.Instance.isTiping = false;
            return;
        }

        foreach (var piece in list ?? [])
            piece.Cell.ActiveTipEffect(Pulse(piece));
        foreach (var partner in otherList)
            partner.Cell.ActiveTipEffect(null);
    }

    public void AutoMatch()
    {
        if (GameLogic.Instance.MovesLeft <= 0 || !Pieces.All(piece => piece.Exists()))
            return;

        if (owner.IsBomb())
            Post.ProcessDoubleClick(new ProcessDoubleClick(board, owner));
        else
            Post.Swap(owner, otherList[0], checkMatch: true, Direction.Down);
    }

    private Sequence Pulse(Element piece)
    {
        var node = piece.Node;
        var home = piece.Cell.LocalPosition;
        bool leans = piece == owner && !piece.IsBomb();
        var lean = leans ? GetHaveElementAndCellTool.GetDirToElements(piece, otherList[0]).ToVector() * LeanDistance : default;
        var pulse = UpdateManager.Instance.GetSequence();
        AddBeat(PulseScale, home + lean);
        AddBeat(1, home);
        pulse.SetTarget(node).SetLoops(Tween.Endless).OnKill(() =>
        {
            node.LocalScale = Vector3.One;
            if (leans && !piece.moving)
                node.LocalPosition = piece.Cell.LocalPosition;
        });
        return pulse;

        void AddBeat(float scale, Vector3 position)
        {
            pulse.Append(node.TweenScale(scale, PulseSeconds).SetEase(leans ? Ease.Linear : Ease.OutQuad));
            if (leans)
                pulse.Join(node.TweenLocalMove(position, PulseSeconds));
        }
    }
}
