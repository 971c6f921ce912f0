using System.Globalization;
using Oskaree.BareWindow;

if (args is not [var folder, var seconds])
{
    Console.Error.WriteLine("Usage: BareWindow RECORDING-FOLDER SECONDS");
    return 2;
}

using var window = new BareWindow(folder, TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)));
window.Run();
return 0;
