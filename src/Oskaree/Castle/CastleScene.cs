using Oskaree.Castle.Building;
using Oskaree.Castle.Cameras;
using Oskaree.Castle.Chooser;
using Oskaree.Castle.Layout;
using Oskaree.Castle.Props;
using Oskaree.Castle.Screen;
using Oskaree.Core.Config;
using Oskaree.Story;

namespace Oskaree.Castle;

/// <summary>
/// Builds the castle scene from <see cref="CastleLayout"/>. The scene itself is entered through the story editors, which
/// give its controller their overlays.
/// </summary>
public static class CastleScene
{
    /// <summary>
    /// How far beyond the pan area the backdrop reaches: more than the widest view and the longest drag together.
    /// </summary>
    private const float BackdropMargin = 40;

    private const int BackdropOrder = -Placement.FlatBand * 5 / 2;

    /// <summary>Adds the estate, its cameras, its screen and the story: all of the scene but its controller.</summary>
    public static void AddCastle()
    {
        var layout = CastleLayout.Current;

        // Draw order is measured through a camera, so the cameras come first.
        AddCameras(layout.Estate.PanArea);
        AddEstate(layout);
        CastleScreenBuilder.Build().AddToScene();
        StoryScene.Build();
    }

    private static void AddCameras(Rect pan)
    {
        var cameras = new Node("Cameras");
        var main = AddCamera(cameras, "Main Camera", isMain: true);
        cameras.Add(new CameraMoveLimitManager(main, pan));
        cameras.Add(new CameraControl
        {
            camera3D = main.Node.Add(new Camera3DManager { cam = main }),
            defaultCamera = AddCamera(cameras, "Default Camera", isMain: false),
            landScreenPivotPos = CastleGeometry.SheetToWorld(CastleGeometry.WorldToSheet(CastleGeometry.CameraStart)),
        });
        cameras.AddToScene();
    }

    private static Camera AddCamera(Node parent, string name, bool isMain) => parent
        .AddChild(new Node(name) { LocalPosition = CastleGeometry.CameraStart, LocalEuler = CastleGeometry.Turn })
        .Add(new Camera { IsMain = isMain, Size = GeneralConfig.StartCameraSize });

    private static void AddEstate(CastleLayout layout)
    {
        var rig = new Node("Castle") { LocalPosition = CastleGeometry.RigPosition, LocalEuler = CastleGeometry.Turn };
        var (estate, pan) = (layout.Estate, layout.Estate.PanArea);
        var backdrop = rig.AddSprite(estate.Place.PathOf(estate.Backdrop), BackdropOrder);
        (backdrop.SortingLayer, backdrop.Tiled, backdrop.Size) =
            (SortingLayer.Background, true, pan.Size + new Vector2(2 * BackdropMargin));
        backdrop.Node.LocalPosition = (pan.Center - backdrop.LocalBounds.Center).WithZ();

        RoomBuilder.AddScenery(rig.AddChild(estate.Name), estate);
        rig.Add(new CastleManager { rooms = [.. layout.Rooms.Select(room => RoomBuilder.AddRoom(rig, room))] });
        rig.Add<BuildManager>();
        rig.Add<SortingLayerManager>();
        rig.AddToScene();
    }
}
