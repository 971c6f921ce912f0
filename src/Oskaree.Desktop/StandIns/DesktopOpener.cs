/*
 * Hands an address to the operating system's shell and logs a warning when that fails.
 */
using System.ComponentModel;
using System.Diagnostics;
using Oskaree.Core.Services;

namespace Oskaree.Desktop.StandIns;

/// <summary>Opens links in the desktop's own browser or mail program.</summary>
public sealed class DesktopOpener : ILinkOpener
{
    public void Open(Uri address)
    {
        try
        {
            // Without UseShellExecute the address would be taken for an executable's file name.
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warning($"This desktop has no program that opens {address.Scheme} links.");
        }
    }
}
