using System.Globalization;
using System.Text.RegularExpressions;
using Oskaree.Castle.Layout;
using Oskaree.Desktop;

namespace Oskaree.Tests.Story.Content;

/// <summary>
/// The hall's takht is the one piece of furniture that the story keeps standing people next to, and its three designs reach
/// further towards the viewer than its touch area. A figure standing in front of it must stand clear of its front.
/// </summary>
public sealed partial class TakhtClearanceTests
{
    /// <summary>How far below the front corner of the touch area, on the sheet, a standing figure's feet must be.</summary>
    private const float Clearance = 0.6f;

    /// <summary>How far the designs' arms reach past the touch area on either side, on the sheet.</summary>
    private const float ArmReach = 0.25f;

    /// <summary>The cut-scene of the first chapter that builds the takht; every later one sees it.</summary>
    private const int BuiltInTask = 6;

    [Fact]
    public void NobodyStandsInsideTheHallsTakhtInAnyCutSceneOnceItIsBuilt()
    {
        using var game = GameDriver.AtTitle();
        var hall = CastleLayout.Current.Rooms.Single(room => room.Name == "Hall");
        var touch = hall.Items.Single(item => item?.Name == "takht")!.Touch!;
        var corners = new[] { (touch[0], touch[1]), (touch[2], touch[1]), (touch[0], touch[3]), (touch[2], touch[3]) }
            .Select(corner => Sheet(hall.Origin[0] + corner.Item1, hall.Origin[1] + corner.Item2)).ToArray();
        var (left, right, front) = (corners.Min(c => c.X) - ArmReach, corners.Max(c => c.X) + ArmReach, corners.Min(c => c.Y));

        var inside = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(GameSession.DataFolder, "Config", "Plot"), "Chapter*.xml"))
        {
            var chapter = int.Parse(Path.GetFileNameWithoutExtension(path)["Chapter".Length..], CultureInfo.InvariantCulture);
            foreach (Match task in TaskPattern().Matches(File.ReadAllText(path)))
            {
                if (chapter == 1 && int.Parse(task.Groups[1].Value, CultureInfo.InvariantCulture) < BuiltInTask)
                    continue;
                foreach (Match anim in AnimPattern().Matches(task.Value))
                {
                    foreach (Match place in PlacePattern().Matches(anim.Groups[2].Value))
                    {
                        var (x, z) = (Number(place.Groups[1]), Number(place.Groups[2]));
                        var feet = Sheet(x, z);
                        var isSeated = place.Groups[3].Success;
                        if (!isSeated && feet.X > left && feet.X < right && feet.Y > front - Clearance && IsInHall(x, z))
                            inside.Add($"{Path.GetFileName(path)} Task{task.Groups[1].Value} {anim.Groups[1].Value} ({x}, {z})");
                    }
                }
            }
        }

        Assert.Empty(inside);

        bool IsInHall(float x, float z) => hall.Walk.Any(shape => shape.Length == 4
            && x >= hall.Origin[0] + shape[0] && x <= hall.Origin[0] + shape[2]
            && z >= hall.Origin[1] + shape[1] && z <= hall.Origin[1] + shape[3]);
    }

    private static Vector2 Sheet(float x, float z) => CastleGeometry.FloorToSheet(new Vector2(x, z));

    private static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"<Task(\d+)>.*?</Task\1>", RegexOptions.Singleline)]
    private static partial Regex TaskPattern();

    [GeneratedRegex(@"<(\w+) Anim=""([^""]*)""")]
    private static partial Regex AnimPattern();

    [GeneratedRegex(@"[FWR]\((-?[\d.]+), 0, (-?[\d.]+)\)\([^)]*\)(;SitDown)?")]
    private static partial Regex PlacePattern();
}
