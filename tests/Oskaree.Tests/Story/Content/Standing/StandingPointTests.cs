using System.Globalization;
using Oskaree.Castle.Layout;

namespace Oskaree.Tests.Story.Content.Standing;

/// <summary>
/// Nobody stands behind or inside furniture. Wherever the story leaves a character standing, no picture that may be in the
/// castle at that moment draws after the character over its legs, or stands on both sides of its feet, in any design the
/// player may have chosen.
/// </summary>
public sealed class StandingPointTests
{
    [Fact]
    public void NobodyStandsBehindOrInsideFurnitureThatMayStandThere()
    {
        using var game = GameDriver.InCastle();
        var check = new StandingCheck(CastleLayout.Current);
        var hidden = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var point in StandingPoints.All(new StoryTimeline()))
        {
            foreach (var fault in check.FaultsAt(point))
            {
                if (!hidden.TryGetValue(fault, out var after))
                    hidden[fault] = after = new SortedSet<string>(StringComparer.Ordinal);
                if (point.When is { } when)
                    after.Add(when);
            }
        }

        Assert.True(hidden.Count == 0, string.Join('\n', hidden.Select(fault =>
            fault.Value.Count == 0 ? fault.Key : $"{fault.Key}, after task {string.Join(", ", fault.Value)}")));
    }
}

/// <summary>What hides a character's legs where it stands, or stands around it.</summary>
internal sealed class StandingCheck(CastleLayout layout)
{
    /// <summary>How much of a character's legs a picture in front may hide: a chair leg or a hem, not the legs.</summary>
    private const float MostHidden = 0.3f;

    private readonly FurnitureFronts fronts = new(layout);
    private readonly Dictionary<Sprite, Mask> masks = [];

    public IEnumerable<string> FaultsAt(StandingPoint point)
    {
        var where = string.Create(CultureInfo.InvariantCulture, $"{point.Where}: {point.Role} at ({point.Feet.X}, {point.Feet.Y})");
        if (point.IsLeftOnSeat)
            yield return $"{where} stands up from a seat and is left standing on it";
        if (point.IsResting || point.IsLeftOnSeat)
            yield break;

        var shown = fronts.Items.Keys
            .SelectMany(item => fronts.LooksOf(item, point.Furnishing).SelectMany(look => fronts.Of(item, look)));
        var legs = Legs.Samples(point.Role, point.Feet).ToList();
        var (left, right) = Legs.Around(point.Role, point.Feet);
        foreach (var front in fronts.Scenery.Concat(shown).Where(front => front.Place.Layer >= PieceLayer.Depth))
        {
            var share = (float)legs.Count(sample => front.Covers(sample, Mask)) / legs.Count;
            if (share == 0)
                continue;
            if (front.IsInFrontOf(point.Feet) && share > MostHidden)
                yield return string.Create(CultureInfo.InvariantCulture, $"{where} stands behind {front.Name}, which hides {share:P0} of the legs");
            else if (left.Exists(sample => front.Covers(sample, Mask)) && right.Exists(sample => front.Covers(sample, Mask)))
                yield return $"{where} stands inside {front.Name}, whose feet are on both sides of its own";
        }
    }

    private Mask Mask(Sprite sprite) => masks.TryGetValue(sprite, out var mask) ? mask : masks[sprite] = new Mask(sprite);
}
