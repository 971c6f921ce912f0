/*
 * Checks both arguments and the presence of the sprite list before a window opens, answering 2 on
 * bad input, then runs the window until its time is up.
 */
using System.Globalization;
using Oskaree.BareWindow;

if (args is not [var folder, var seconds]
    || !double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out double showing) || showing < 0)
{
    Console.Error.WriteLine("Usage: BareWindow RECORDING-FOLDER SECONDS");
    return 2;
}

if (!File.Exists(Path.Combine(folder, BareWindow.SpritesFile)))
{
    Console.Error.WriteLine($"BareWindow: {folder} holds no recording ({BareWindow.SpritesFile} is missing)");
    return 2;
}

using var window = new BareWindow(folder, TimeSpan.FromSeconds(showing));
window.Run();
return 0;
