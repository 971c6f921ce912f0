using Oskaree.Core.Saves;
using Oskaree.UI.Kit;

namespace Oskaree.Economy;

/// <summary>The pictures of what can be bought or won. Each is the sprite of a one-sprite template.</summary>
public static class GoodsPictures
{
    private const string Folder = "Textures/Elements2/";

    private static readonly string[] ShopNames = ["zhadantong", "huangguan", "shuangmifeng", "shaozi", "chuizi", "shoutao"];

    /// <summary>The picture that a catalogue row names.</summary>
    public static Sprite? Named(string name) => Of(Folder + name);

    /// <summary>Whether a catalogue row names a picture that there is; the picture's own faults are its file's.</summary>
    public static string? FaultOf(string name) => Named(name) is null ? $"there is no picture {name}" : null;

    public static Sprite? Of(DropType booster) => Named(booster.ToString());

    /// <summary>A booster as the shop's cards show it.</summary>
    public static Sprite? InShop(DropType booster) => Of(ShopPath(booster));

    public static Sprite? Of(string templatePath) => Template.Find(templatePath)?.Build().Require<SpriteRenderer>().Sprite;

    private static string ShopPath(DropType booster) => $"Textures/Shop/{ShopNames[(int)booster - 1]}";

    // A thing looks the same wherever it is offered, so these paths share its one picture file.
    [TemplateSet]
    private static IEnumerable<Template> Shared()
    {
        yield return Alias(Folder + "heart", Icons.Heart);
        yield return Alias(Folder + "icon-01jinbi", Icons.Coin);
        foreach (var booster in Enum.GetValues<DropType>().Where(Goods.IsBooster))
        {
            var file = $"Textures/Boosters/{booster}";
            yield return Alias(Folder + booster, file);
            yield return Alias(ShopPath(booster), file);
        }

        static Template Alias(string path, string file) => new(path, () => Template.Load(file).Build());
    }
}
