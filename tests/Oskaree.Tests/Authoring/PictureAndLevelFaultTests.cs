/*
 * Breaks one shipped room, picture or level at a time and expects the content check to report just
 * that. Text faults are rows that OneFault.InBrokenCopy applies; faults of a file's kind, name or
 * absence need a copy made by hand, whose start goes to OneFault.Is. Sound texts must occur in the
 * shipped files, so editing those files can break a row.
 */
using SkiaSharp;

namespace Oskaree.Tests.Authoring;

/// <summary>The castle's rooms, the pictures and the levels, each broken in one place as an author might break it.</summary>
public sealed class PictureAndLevelFaultTests
{
    /// <summary>Rows as <see cref="OneFault.InBrokenCopy"/> takes them.</summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "Castle/Bathhouse.json", "\"Common/Slab7\"", "\"Common/Slab77\"",
            "Castle/Bathhouse.json: scenery[0].pic: there is no picture Castle/Common/Slab77" },
        { "Castle/Hall.json", "[-16.46, -18.54]", "\"left\"", "Castle/Hall.json: origin: is not a list of numbers in [ ] (line 2)" },
        { "Castle/Hall.json", "[-16.46, -18.54]", "[-16.46, -18.54", "Castle/Hall.json: origin[2]: is not a number (line 3)" },
        { "Textures/TaskIcon/Bed.svg", "</svg>", "", "Textures/TaskIcon/Bed.svg: is cut short" },
        { "Textures/TaskIcon/Bed.svg", "width=\"100\"", "width=\"20000\"",
            "Textures/TaskIcon/Bed.svg: is 20000 by 100 pixels, more than the 4000 on a side that the game draws" },
        { "Textures/TaskIcon/Bed.svg", "</svg>", "<image href=\"../Shared/Bed.png\" width=\"10\" height=\"10\"/></svg>",
            "Textures/TaskIcon/Bed.svg: refers to \"../Shared/Bed.png\", outside the file (line {line})" },
        { "Textures/TaskIcon/Bed.svg", $"<defs>{BrokenCopy.Between}</svg>", "</svg>", "Textures/TaskIcon/Bed.svg: draws nothing" },
        { "Textures/TaskIcon/Bed.svg", "width=\"100\"", "width=\"0\"", "Textures/TaskIcon/Bed.svg: cannot be painted: width must be above 0" },
        { "Levels/Level_5.json", "\"move\":24", "\"move\":0", "Levels/Level_5.json: move: gives no move" },
        { "Levels/Level_5.json", "{\"x\":0,\"y\":4}]}", "{\"x\":0,\"y\":4},{\"x\":0,\"y\":3}]}",
            "Levels/Level_5.json: boardData[0].pathList: runs onto a hole at x 0, y 3" },
    };

    /// <summary>
    /// Runs one row. In the level row, for example, the path gets one more cell at x 0, y 3, and
    /// the expected line names that hole. Expected lines are compared by their beginning.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultIsOneLineThatNamesItsFileAndField(string file, string sound, string faulty, string line) =>
        OneFault.InBrokenCopy(file, sound, faulty, line);

    [Fact]
    public void APngNamedSvgIsToldToBeRenamed()
    {
        // Encodes a real PNG, so that the check meets true PNG data under the .svg name.
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Red);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var copy = new BrokenCopy("Textures/TaskIcon/Bed.svg", png.ToArray());
        OneFault.Is(copy.Start, "Textures/TaskIcon/Bed.svg: is a PNG picture, not SVG: give it the extension .png");
    }

    /// <summary>Levels go by number, in the case that the game asks for: a file in another case, or one gone from the run, is named.</summary>
    [Fact]
    public void ALevelFileInAnotherCaseOrMissingFromTheRunIsNamed()
    {
        // The bytes are those of the sound level, which leaves the small "l" of the name as the
        // one fault.
        using (var renamed = new BrokenCopy("Levels/level_5.json", File.ReadAllBytes(BrokenCopy.Shipped("Levels/Level_5.json"))))
            OneFault.Is(renamed.Start, "Levels/level_5.json: is to be named Level_5.json, in that case");

        // Removes a level from within the run; a gap must be named by the file it lacks.
        using var deleted = new DamagedCopy("Levels/Level_17.json", Damage.Missing);
        OneFault.Is(deleted.Start, "Levels/Level_17.json: there is no such file, and levels up to 230 have one");
    }
}
