using Oskaree.Engine.Rendering;

// Turns the game's SVG pictures into the drawings that the program reads in their place; run by the build.
if (args is not [var resourceFolder, var drawingFolder])
{
    Console.Error.WriteLine("usage: DrawingMaker RESOURCE_FOLDER DRAWING_FOLDER");
    return 2;
}

foreach (var failure in Drawings.Make(resourceFolder, drawingFolder))
    Console.WriteLine($"warning: {failure}; the game reads it as it stands");
return 0;
