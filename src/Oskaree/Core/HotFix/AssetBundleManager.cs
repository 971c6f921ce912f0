namespace Oskaree.Core.HotFix;

/// <summary>Serves pictures from a bundle of atlases, each of which is a folder in it. Nothing uses it yet.</summary>
public sealed class AssetBundleManager : Component
{
    private ResourceBundle? atlases;

    public static AssetBundleManager Instance => PerGame<AssetBundleManager>.Value;

    public void LoadAssetBundles() => atlases = ResourceBundle.FromFile(Path.Combine(HotFixFolders.LocalBundles, "atlas.ab"));

    /// <summary>The picture that a path ending in "atlas/picture" names, or null.</summary>
    public Sprite? Load(string imageName) =>
        imageName.Split('/') is [.., var atlas, var picture] ? atlases?.Picture(picture, atlas) : null;

    protected override void SetUpOnCreate() => PerGame<AssetBundleManager>.Value = this;
}
