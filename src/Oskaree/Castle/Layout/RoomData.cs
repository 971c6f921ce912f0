using Oskaree.Core.Config;

namespace Oskaree.Castle.Layout;

/// <summary>What the grounds and the rooms share. See docs/castle-data.md.</summary>
public abstract class AreaData
{
    public float[] Origin { get; init; } = [0, 0];

    public PieceData[] Scenery { get; init; } = [];

    public float[][] Walk { get; init; } = [];

    public float[][] Block { get; init; } = [];

    public DoorData[] Doors { get; init; } = [];

    public Dictionary<string, float[]> Spots { get; init; } = [];

    /// <summary>The name of its file, and of the folder of its pictures.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The place from which all of its pieces inherit.</summary>
    public Placement Place => new(Name, Shapes.Point(Origin));
}

public sealed class EstateData : AreaData
{
    public required string[] Rooms { get; init; }

    public required string Backdrop { get; init; }

    public required float[] Pan { get; init; }

    /// <summary>The part of the sheet in which the middle of the view may rest at the usual zoom.</summary>
    public Rect PanArea => Shapes.Bounds(Shapes.Outline(Pan, Vector2.Zero));
}

public sealed class RoomData : AreaData
{
    public string LockedTint { get; init; } = "#6f7390";

    public PieceData[] Cover { get; init; } = [];

    public float UnlockSeconds { get; init; } = GeneralConfig.RoomUnlockFadeInTime;

    /// <summary>An empty entry keeps its position.</summary>
    public ItemData?[] Items { get; init; } = [];

    /// <summary>The part of the sheet that its floor covers.</summary>
    public Rect SheetArea => Shapes.Bounds(
        Walk.SelectMany(shape => Shapes.Outline(shape, Place.Origin))
            .DefaultIfEmpty(Place.Origin)
            .Select(point => CastleGeometry.FloorToSheet(point)));
}

public sealed class DoorData
{
    public required string Pic { get; init; }

    public required float[] From { get; init; }

    public required float[] To { get; init; }

    public bool Double { get; init; }

    public float Swing { get; init; } = 90;

    public float Reach { get; init; } = 0.9f;

    public int Order { get; init; }
}
