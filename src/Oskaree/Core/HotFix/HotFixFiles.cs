using Oskaree.Core.Logging;
using Oskaree.Core.Net;
using Oskaree.Core.Saves;
using Oskaree.Core.Services;

namespace Oskaree.Core.HotFix;

/// <summary>What the hot-fix download does on the disk.</summary>
internal static class HotFixFiles
{
    private const string LogTag = "HotFixGetData";

    /// <summary>Whether a request to the update server brought anything. A failure is logged.</summary>
    public static bool Arrived(WebRequest request)
    {
        if (!request.Succeeded)
            AnalyticsUpload.LogFailure(request, LogTag);
        else if (request.Bytes.Length == 0)
            DebugUtils.LogError(DebugType.NetWork, $"{LogTag}: the reply is empty.");
        return request is { Succeeded: true, Bytes.Length: > 0 };
    }

    /// <summary>Writes a fetched file, unless the fetch failed or what should be a bundle is none.</summary>
    public static bool Store(WebRequest request, string path)
    {
        var isText = path.EndsWith(BundleManifest.TextSuffix, StringComparison.Ordinal);
        if (!Arrived(request) || (!isText && ResourceBundle.FromBytes(request.Bytes) == null))
            return false;

        try
        {
            AtomicFile.WriteBytes(path, request.Bytes);
            return true;
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            DebugUtils.LogError(DebugType.IO, $"{LogTag}: {error.Message}");
            return false;
        }
    }

    public static bool Has(string bundleName) => File.Exists(PathOf(bundleName));

    public static ResourceBundle? Open(string bundleName) => ResourceBundle.FromFile(PathOf(bundleName));

    public static BundleManifest? LocalManifest() => BundleManifest.From(Open(BundleManifest.FileName));

    public static void Delete(IEnumerable<string> bundleNames)
    {
        foreach (var name in bundleNames.SelectMany(name => new[] { name, name + BundleManifest.TextSuffix }).Where(Has))
            File.Delete(PathOf(name));
    }

    /// <summary>Replaces the downloaded level files by those of the level bundle, if there is one.</summary>
    public static void UnloadLevelInfo()
    {
        if (Open(BundleManifest.LevelBundle) is not { } bundle)
            return;

        try
        {
            foreach (var old in Directory.CreateDirectory(HotFixFolders.Levels).GetFiles().Where(file => file.Extension != ".meta"))
                old.Delete();
            foreach (var (name, bytes) in bundle.Files)
                AtomicFile.WriteBytes(HotFixFolders.Inside(HotFixFolders.Levels, ResourceBundle.FileName(name)), bytes);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            // Left unmarked, so that the next launch unpacks the bundle again; the built-in levels stand in meanwhile.
            DebugUtils.LogError(DebugType.IO, $"{LogTag}: the level files cannot be unpacked: {error.Message}");
            return;
        }

        UserDataManager.Instance.MarkLevelsExtracted();
        UserDataManager.Instance.Save();
    }

    /// <summary>Writes out the texts of the script bundle, if there is one.</summary>
    public static void WriteScriptFiles()
    {
        var bundle = Open(BundleManifest.ScriptBundle);
        foreach (var module in (string[])["level", "levelDispose", "util"])
        {
            try
            {
                if (bundle?.Find(module) is { } text)
                    AtomicFile.WriteBytes(Path.Combine(HotFixFolders.Scripts, module + HotFixFolders.ScriptSuffix), text);
            }
            catch (Exception error) when (FileErrors.Is(error))
            {
                DebugUtils.LogError(DebugType.IO, $"{LogTag}: the script {module} cannot be written: {error.Message}");
            }
        }
    }

    private static string PathOf(string bundleName) => HotFixFolders.Inside(HotFixFolders.Bundles, bundleName);
}
