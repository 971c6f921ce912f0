/*
 * Scripts the short demonstrations shown when a level brings in a new element. PathFor turns a
 * level number into a template path, and the Template attribute ties the same path to a builder,
 * which Guide.ShowNewElement reaches by loading it. A builder writes its board as three strings
 * from the top row down, so row 0 is the last string, then lists the moves in the order they play
 * and ends with Build. A Fall string holds one letter for each cell emptied since the previous
 * fall, so a changed Clear needs a matching Fall.
 */
using Oskaree.Level.Effects;
using Spot = (int Row, int Col);

namespace Oskaree.Level.Guides;

/// <summary>The animations of the new-element notices: each shows its element at work in a move or two.</summary>
internal static class ElementNotices
{
    /// <summary>
    /// The paths have to stay constants, since they are also arguments of the Template attributes
    /// below.
    /// </summary>
    private const string Folder = "Effect/Eff/UI/eff_ui_6gongge_";
    private const string GreenBookPath = Folder + "lvshu";
    private const string BramblePath = Folder + "shutengtiao";
    private const string GrassPath = Folder + "lvshu_caoping";
    private const string BoxesPath = Folder + "xiangzi";
    private const string BlueBookPath = Folder + "shu";
    private const string HoneyPath = Folder + "fengmi_hudie";
    private const string ThickBramblePath = Folder + "tengtiao";
    private const string JewelPath = Folder + "jiezhi";
    private const string ShellsPath = Folder + "heidong_pingguo";
    private const string WhiteCloudsPath = Folder + "1yun";
    private const string PortalsPath = Folder + "cuansongmen";
    private const string BlackCloudsPath = Folder + "wuyun";
    private const string ConveyorPath = Folder + "cuansongdai2";
    private const string TreasurePath = Folder + "shoushihe";

    /// <summary>The three cells in the middle of the board, where most of the matches are made.</summary>
    private static readonly Spot[] Middle = [(1, 1), (1, 2), (1, 3)];

    /// <summary>The template of the level's notice; none for a level that introduces nothing.</summary>
    public static string? PathFor(int level) => level switch
    {
        6 => GreenBookPath,
        8 => BramblePath,
        11 => GrassPath,
        13 => BoxesPath,
        16 => BlueBookPath,
        21 => HoneyPath,
        31 => ThickBramblePath,
        51 => JewelPath,
        71 => ShellsPath,
        91 => WhiteCloudsPath,
        121 => PortalsPath,
        151 => BlackCloudsPath,
        181 => ConveyorPath,
        221 => TreasurePath,
        _ => null,
    };

    /// <summary>Completes the middle row with the piece above its centre.</summary>
    private static void SwapDown(this NoticeReel reel) => reel.Swap((2, 2), (1, 2));

    /// <summary>
    /// The book notices differ only in board, colour and gift. The board must hold the book's
    /// colour at (1, 1), (1, 3) and (2, 2), so that the swap lines up the three pieces that charge
    /// the book.
    /// </summary>
    private static NoticeReel FillBook(NoticeReel reel, char color, string gift)
    {
        reel.AddBook(color);
        reel.SwapDown();
        reel.Charge(Middle);
        reel.Fall("pyr");
        reel.Gift((1, 2), gift);
        return reel;
    }

    /// <summary>
    /// The swap trades the g above the centre for the r in it, so the middle row ygrgp becomes
    /// ygggp.
    /// </summary>
    [Template(GreenBookPath)]
    private static Node GreenBook() => FillBook(new("rbgyb", "ygrgp", "bpybr"), 'g', "fly_bomb").Build();

    [Template(BlueBookPath)]
    private static Node BlueBook() => FillBook(new("rgbyg", "ybrbp", "gpygr"), 'b', "hengshuxiaochu2").Build();

    /// <summary>
    /// The piece at (1, 1) counts in the match but is held by the bramble, so only the other two
    /// are cleared and two new ones fall.
    /// </summary>
    [Template(BramblePath)]
    private static Node Bramble()
    {
        var reel = new NoticeReel("rbgyb", "ygrgp", "bpybr");
        reel.AddCaughtPiece('g', "green_bramble_0");
        var bramble = reel.Cover((1, 1), "green_bramble_0");
        reel.SwapDown();
        reel.Clear((1, 2), (1, 3));
        reel.Break(bramble);
        reel.Fall("py");
        return reel.Build();
    }

    /// <summary>
    /// The match takes in (1, 1), which already lies on grass, and so the grass spreads to the
    /// other two matched cells.
    /// </summary>
    [Template(GrassPath)]
    private static Node Grass()
    {
        var reel = new NoticeReel("rbgyb", "ygrgp", "bpybr");
        reel.AddPieceOnGrass('g');
        foreach (var cell in (Spot[])[(0, 0), (1, 0), (2, 0), (0, 1), (1, 1)])
            reel.Underlay(cell, "grass");
        reel.SwapDown();
        reel.Clear(Middle);
        reel.Underlay((1, 2), "grass", grows: true);
        reel.Underlay((1, 3), "grass", grows: true);
        reel.Fall("pyr");
        return reel.Build();
    }

    /// <summary>
    /// The boxes at (0, 1) and (0, 3), right below the match, go with it. The one at (0, 2) is only
    /// changed to box_0 and keeps its cell, which is why five pieces fall and not six.
    /// </summary>
    [Template(BoxesPath)]
    private static Node Boxes()
    {
        var reel = new NoticeReel("gbryb", "yrgrp", "XXYXX");
        reel.SwapDown();
        reel.Clear([.. Middle, (0, 1), (0, 3)]);
        reel.Change((0, 2), NoticeReel.Element("box_0"));
        reel.Fall("pgybr");
        return reel.Build();
    }

    /// <summary>
    /// Both honey covers lie right below the match and break with it. What they held is collected
    /// before the one Fall, which therefore fills five cells: three matched and two collected.
    /// </summary>
    [Template(HoneyPath)]
    private static Node Honey()
    {
        var reel = new NoticeReel("gbryb", "yrgrp", "bFyFg");
        ReelActor[] honey = [reel.Cover((0, 1), "honey_0"), reel.Cover((0, 3), "honey_0")];
        reel.SwapDown();
        reel.Clear(Middle);
        Array.ForEach(honey, reel.Break);
        reel.Wait(0.3f);
        reel.Collect((0, 1));
        reel.Collect((0, 3));
        reel.Wait(0.6f);
        reel.Fall("pgybr");
        return reel.Build();
    }

    /// <summary>
    /// Two covers lie on one cell, and each match breaks one, the outer first. The first Fall has
    /// to set up the second swap: its r lands at (2, 2), above a middle row that now reads yrgrp
    /// again.
    /// </summary>
    [Template(ThickBramblePath)]
    private static Node ThickBramble()
    {
        var reel = new NoticeReel("gbrrb", "yrgrp", "bpybg");
        var (inner, outer) = (reel.Cover((1, 1), "green_bramble_0"), reel.Cover((1, 1), "green_bramble_1"));
        reel.SwapDown();
        reel.Clear((1, 2), (1, 3));
        reel.Break(outer);
        reel.Fall("ry");
        reel.SwapDown();
        reel.Clear((1, 2), (1, 3));
        reel.Break(inner);
        reel.Fall("pg");
        return reel.Build();
    }

    /// <summary>
    /// Clearing three cells of the bottom row drops the jewel from (1, 2) to (0, 2), where the exit
    /// is fitted. It is collected there, and a single piece fills the gap.
    /// </summary>
    [Template(JewelPath)]
    private static Node Jewel()
    {
        var reel = new NoticeReel("gbpyb", "yrJgp", "brrbr");
        reel.Fitting((0, 2), -1, EffectParts.Pieces + "exit", size: 44);
        reel.Swap((0, 4), (0, 3));
        reel.Clear((0, 1), (0, 2), (0, 3));
        reel.Fall("yrg");
        reel.Collect((0, 2));
        reel.Wait(0.6f);
        reel.Fall("b");
        return reel.Build();
    }

    /// <summary>
    /// Both shells touch the match and are cleared with it. The S that ends the Fall string is a
    /// new shell, arriving in the column of the fitting at (2, 3).
    /// </summary>
    [Template(ShellsPath)]
    private static Node Shells()
    {
        var reel = new NoticeReel("gbrSb", "yrgrp", "bSybg");
        reel.Fitting((2, 3), 1, NoticeReel.Element("shnegchengqi6"));
        reel.SwapDown();
        reel.Clear([.. Middle, (0, 1), (2, 3)]);
        reel.Fall("pgryS");
        return reel.Build();
    }

    /// <summary>
    /// The cloud first spreads to (0, 3), to show what waiting costs. The match then clears the
    /// three clouds below it, the new one included, and leaves the one at (0, 0).
    /// </summary>
    [Template(WhiteCloudsPath)]
    private static Node WhiteClouds()
    {
        var reel = new NoticeReel("gbryb", "yrgrp", "WWWbg");
        reel.Wait(0.3f);
        reel.Change((0, 3), NoticeReel.Element("cloud_0"));
        reel.Wait(0.8f);
        reel.SwapDown();
        reel.Clear([.. Middle, (0, 1), (0, 2), (0, 3)]);
        reel.Fall("pgybrg");
        return reel.Build();
    }

    /// <summary>
    /// The swap makes a column of three r in column 3. The emptied column is fed from column 1,
    /// through the portals fitted at (0, 1) and (2, 3).
    /// </summary>
    [Template(PortalsPath)]
    private static Node Portals()
    {
        var reel = new NoticeReel("gybrg", "bpgyr", "ygbrb");
        reel.Fitting((0, 1), -1, EffectParts.Pieces + "portal", size: 78);
        reel.Fitting((2, 3), 1, EffectParts.Pieces + "portal", size: 78);
        reel.Swap((1, 4), (1, 3));
        reel.Clear((0, 3), (1, 3), (2, 3));
        reel.FallThroughPortal(1, 3, "rop");
        return reel.Build();
    }

    /// <summary>
    /// Before the swap one cloud thickens to cloud_2 and another spreads to (0, 4). The match
    /// clears the thin clouds beside the thick one, which only drops to cloud_1 and stays, so it
    /// gets no letter in the Fall string.
    /// </summary>
    [Template(BlackCloudsPath)]
    private static Node BlackClouds()
    {
        var reel = new NoticeReel("gbryb", "yrgrp", "bKKKg");
        reel.Wait(0.3f);
        reel.Change((0, 2), NoticeReel.Element("cloud_2"));
        reel.Change((0, 4), NoticeReel.Element("cloud_1"));
        reel.Wait(0.8f);
        reel.SwapDown();
        reel.Clear([.. Middle, (0, 1), (0, 3)]);
        reel.Change((0, 2), NoticeReel.Element("cloud_1"));
        reel.Fall("pgybr");
        return reel.Build();
    }

    /// <summary>
    /// The belt runs under the whole bottom row and moves only after the fall, when the row is full
    /// again.
    /// </summary>
    [Template(ConveyorPath)]
    private static Node Conveyor()
    {
        var reel = new NoticeReel("gbryb", "yrgrp", "bgyog");
        for (var col = 0; col < 5; col++)
            reel.Underlay((0, col), "trans2", angle: 180);
        reel.SwapDown();
        reel.Clear(Middle);
        reel.Fall("pyr");
        reel.Convey(0);
        return reel.Build();
    }

    /// <summary>
    /// The first match opens the chest and the second takes the pearl out. Fall letters go to the
    /// columns from left to right, so the b of "pby" lands at (2, 2), above a middle row of ybgbp,
    /// and the same swap makes three b.
    /// </summary>
    [Template(TreasurePath)]
    private static Node Treasure()
    {
        var reel = new NoticeReel("gbrbg", "yrgrp", "pyTgy");
        reel.SwapDown();
        reel.Clear(Middle);
        reel.Change((0, 2), NoticeReel.Element("baoxiang"));
        reel.Fall("pby");
        reel.SwapDown();
        reel.Clear(Middle);
        reel.Change((0, 2), NoticeReel.Element("baoxiangnull"));
        reel.CollectFrom((0, 2), "pearl");
        reel.Fall("ryg");
        return reel.Build();
    }
}
