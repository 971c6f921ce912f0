/*
 * Takes templates, texts and sprites out of bundles, by asset name. The by-hand folder is read
 * afresh at each call, while the named bundles go through OpenOnce, which shares them in one
 * cache. The loads put off with Timer.Schedule fill the dictionaries or that cache later, so their
 * results cannot be read straight after the call.
 */
using Oskaree.Core.Logging;
using Oskaree.Core.Loop;

namespace Oskaree.Core.HotFix;

// Loaders of downloaded bundles, which nothing calls yet. A bundle's pictures are its templates.
public sealed partial class HotFixScript
{
    private const string ImageBundle = "seastar.ab";
    private const string RoomBundle = "room/room.ab";
    private const string ConfBundle = "conf/conf.ab";
    private const string ElementBundle = "gameelement/gameelement.ab";
    private const string ElementAtlas = "Elements2";

    private readonly Dictionary<string, ResourceBundle> opened = [];

    public Dictionary<string, Template> templateDict { get; } = [];

    public Dictionary<string, Template> roomTemplateDict { get; } = [];

    /// <summary>
    /// Throws KeyNotFoundException until a load has stored that name.
    /// </summary>
    public static Template GetTemplate(string goName) => Instance.templateDict[goName];

    /// <summary>Takes a template from a bundle of the folder "AssetBundles".</summary>
    public static void LoadResource(string resName, string filePath) =>
        Instance.AddTemplate(resName, ResourceBundle.FromFile(HotFixFolders.Inside(HotFixFolders.LocalBundles, filePath)));

    /// <summary>Takes a template from the image bundle, in the next frame. Any other bundle is ignored.</summary>
    public void LoadResources(string resName, string filePath) => Timer.Schedule(this, 0, () =>
    {
        // A name already present keeps its template here, whereas LoadResource replaces it.
        if (filePath == ImageBundle && !templateDict.ContainsKey(resName))
            AddTemplate(resName, OpenOnce(ImageBundle));
    });

    public void LoadRoomResouce()
    {
        DebugUtils.Log(DebugType.Other, "~~~~~~~~~~~~~~~~~~3");
        Timer.Schedule(this, 0, () =>
        {
            DebugUtils.Log(DebugType.Other, "~~~~~~~~~~~~~~~~~~4");
            var bundle = OpenOnce(RoomBundle);
            DebugUtils.Log(DebugType.Other, "~~~~~~~~~~~~~~~~~~5");
            // Files that share an asset name, such as "a/x.png" and "b/x.png", give the same
            // picture, because the lookup takes the first match.
            foreach (var name in bundle?.Files.Keys.Select(ResourceBundle.AssetName) ?? [])
            {
                if (bundle!.Picture(name) is { } picture)
                    roomTemplateDict[name] = picture.Template;
            }
        });
    }

    public void LoadConfResouce() => Timer.Schedule(this, 0, () => OpenOnce(ConfBundle));

    public void LoadAtlasResouce() => Timer.Schedule(this, 0, () => OpenOnce(ElementBundle));

    /// <summary>
    /// The folder part is dropped, so "a/level" looks up "level". The name must carry no extension,
    /// as assets are matched by their name before the first dot.
    /// </summary>
    public string? LoadConfData(string dataName) => OpenOnce(ConfBundle)?.Text(ResourceBundle.FileName(dataName));

    public Sprite? LoadImageData(string dataName) =>
        OpenOnce(ElementBundle)?.Picture(ResourceBundle.FileName(dataName), ElementAtlas);

    private void AddTemplate(string name, ResourceBundle? bundle)
    {
        if (bundle?.Picture(name) is { } picture)
            templateDict[name] = picture.Template;
    }

    private ResourceBundle? OpenOnce(string name)
    {
        // Only a successful open is remembered, so a bundle that was missing is tried again at the
        // next call.
        if (!opened.ContainsKey(name) && HotFixFiles.Open(name) is { } bundle)
            opened[name] = bundle;
        return opened.GetValueOrDefault(name);
    }
}
