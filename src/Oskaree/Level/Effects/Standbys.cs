/*
 * Builds the node trees of the animated pieces. The simpler ones go through Figure, which hangs a
 * single picture under a root and plays an idle clip on it, often with a root from Lit that
 * already glows. The bee, the colour bomb and the chest put together several pictures of their
 * own, and the jewel is light alone. Clips find their targets by child name, so a picture and the
 * tracks that move it must agree on that name.
 */
using Oskaree.Boards;
using static Oskaree.Level.Effects.EffectParts;
using static Oskaree.Level.Effects.Sparks;

namespace Oskaree.Level.Effects;

/// <summary>The living figures that stand in for the flat pictures of special pieces and some obstacles.</summary>
internal static class Standbys
{
    private const string Body = "body";

    public static Node Bee()
    {
        var root = Lit(Tints.Gold);
        AddBee(root.AddChild(Body), BoardOrder.Piece, 0.24f);
        return root.Playing(Loop(1.4f).MoveY(Body, (0, -0.025f), (0.7f, 0.025f), (1.4f, -0.025f))).ClippedToBoard();
    }

    /// <summary>Adds a bee's body and beating wings, facing right.</summary>
    public static void AddBee(Node parent, int order, float beatSeconds)
    {
        // The wings run their own clip, apart from the slow bobbing that Bee gives the body. They
        // are flattest halfway through a beat: with 0.24 seconds, at 0.12.
        parent.Picture("wings", Pieces + "bee_wings", order).At(-0.025f, 0.06f)
            .Playing(Loop(beatSeconds).ScaleY("", (0, 1), (beatSeconds / 2, 0.62f), (beatSeconds, 1)));
        parent.Picture("bee", Pieces + "bee_body", order);
    }

    /// <summary>A line bomb strains along the line that it will clear.</summary>
    public static Node Rocket(bool horizontal)
    {
        (float, float)[] along = [(0, 0.97f), (0.45f, 1.08f), (0.9f, 0.97f)];
        (float, float)[] across = [(0, 1.1f), (0.45f, 1.02f), (0.9f, 1.1f)];
        // The tracks trade places with the direction. A horizontal bomb widens from 0.97 to 1.08
        // while its height drops from 1.1 to 1.02, and a vertical one does the reverse.
        var clip = Loop(0.9f).ScaleX(Body, horizontal ? along : across).ScaleY(Body, horizontal ? across : along);
        return Figure(Lit(Tints.Rocket), horizontal ? "hengshuxiaochu2" : "hengshuxiaochu", clip);
    }

    public static Node AreaBomb()
    {
        // A count of zero drops the burst of Glints, and the rate and loop replace it with a
        // steady trickle of sparks at the upper right of the bomb.
        var fuse = Glints(0, 0.16f, Tints.Gold, Tints.Fire) with
        {
            Rate = 14, Loop = true, Offset = new Vector2(0.26f, 0.3f), Size = (0.1f, 0.2f),
        };
        var root = Figure(Lit(Tints.Fire), "area_bomb", Loop(0.8f).Scale(Body, (0, 0.98f), (0.25f, 1.06f), (0.8f, 0.98f)));
        return root.Emit(BoardOrder.Piece + 1, fuse);
    }

    public static Node ColorBomb()
    {
        var root = Lit(Color.White).Emit(BoardOrder.Piece + 1, Twinkle(3, Color.White));
        root.Picture("back", Pieces + "orb_back", BoardOrder.Piece);
        root.Picture("wheel", Pieces + "orb_wheel", BoardOrder.Piece);
        root.Picture("front", Pieces + "orb_front", BoardOrder.Piece);
        // Only the wheel turns. A full circle ends at the angle where it began, so the loop shows
        // no jump.
        return root.Playing(Loop(4).Add("wheel", AnimatedProperty.Angle, new Curve((0, 0), (4, -360)))).ClippedToBoard();
    }

    /// <summary>
    /// Lies still for 3.2 of every 4 seconds, then rocks 6 degrees each way.
    /// </summary>
    public static Node Shell() =>
        Figure(new Node(), "shell", Loop(4).Turn(Body, (0, 0), (3.2f, 0), (3.4f, 6), (3.7f, -6), (4, 0)));

    /// <summary>Only light: the jewel keeps its own picture.</summary>
    public static Node Jewel() => Lit(Tints.Magic).Emit(BoardOrder.Piece + 1, Twinkle(3, Color.White));

    public static Node Cat() =>
        Figure(new Node(), "cat", Loop(2.4f).ScaleY(Body, (0, 1), (1.2f, 1.05f), (2.4f, 1))
            .Turn(Body, (0, -3), (1.2f, 3), (2.4f, -3)));

    public static Node Fish() =>
        Figure(Lit(Tints.Ice), "fish", Loop(1).Turn(Body, (0, -7), (0.5f, 7), (1, -7))
            .ScaleX(Body, (0, 1), (0.5f, 0.93f), (1, 1)));

    /// <summary>The chest, cut into parts so that its lid can swing up and the pearl sit inside.</summary>
    public static Node Treasure()
    {
        const string Lid = "lid";
        const string OpenLid = "openLid";
        var root = new Node();
        root.Picture(OpenLid, Pieces + "chest_lid_open", BoardOrder.Piece).At(0, 0.078f);
        root.Picture("back", Pieces + "chest_back", BoardOrder.Piece);
        // The picture sits in a node of its own because ShowPearl overwrites that node's scale as
        // the pearl grows. The picture's 0.58 is kept apart and survives.
        var pearl = root.AddChild("pearl", 0, 0.09f);
        pearl.Picture("picture", Elements + "pearl", BoardOrder.Piece).Scaled(0.58f);
        root.Picture("front", Pieces + "chest_front", BoardOrder.Piece);
        root.Picture(Lid, Pieces + "chest_lid", BoardOrder.Piece).At(0, -0.016f);

        // The resting poses each hide one of the two lids. The moving ones hand over between them
        // by height: in Opening the shut lid is flat at 0.14 seconds, while the open one starts to
        // rise at 0.12.
        var poses = new StateMachine()
            .State(new AnimationClip(StandByTreasureItem.Closed, 0.1f).Hide(OpenLid))
            .State(new AnimationClip(StandByTreasureItem.Open, 0.1f).Hide(Lid))
            .State(new AnimationClip(StandByTreasureItem.Opening, 0.35f)
                .ScaleY(Lid, (0, 1), (0.05f, 1.15f), (0.14f, 0)).ScaleY(OpenLid, (0.12f, 0), (0.24f, 1.2f), (0.35f, 1)))
            .State(new AnimationClip(StandByTreasureItem.Closing, 0.42f)
                .ScaleY(OpenLid, (0, 1), (0.06f, 1.12f), (0.17f, 0)).ScaleY(Lid, (0.15f, 0), (0.27f, 1.14f), (0.42f, 1)));
        root.Add(new StandByTreasureItem { Ani = root.Add(new Animator(poses)), Peral = pearl });
        root.Add(new GongGe_Treasure { tr = root });
        return root.ClippedToBoard();
    }

    /// <summary>
    /// Glows live 1.6 seconds, so the raised rate keeps about four overlapping where Halo's own 1.5
    /// would keep two or three.
    /// </summary>
    private static Node Lit(Color halo) => new Node().Emit(DecorOrder.UnderPiece, Halo(halo, 1.3f) with { Rate = 2.5f });

    private static Node Figure(Node root, string picture, AnimationClip idle)
    {
        root.Picture(Body, Elements + picture, BoardOrder.Piece);
        return root.Playing(idle).ClippedToBoard();
    }
}
