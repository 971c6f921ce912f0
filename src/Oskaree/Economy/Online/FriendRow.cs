using Oskaree.UI.Kit;
using Oskaree.UI;
using Oskaree.UI.Localization;

namespace Oskaree.Economy.Online;

/// <summary>A row that shows one friend.</summary>
public abstract class FriendRow : BaseUI
{
    protected const float Width = 680;
    protected const float Height = 84;

    private string url = "";
    private string name = "";

    public required Image Head { get; init; }

    public required LocalizationText nameText { get; init; }

    public string id { get; set; } = "";

    /// <summary>The size of a row's place in its list.</summary>
    internal static Vector2 Cell => new(Width, Height + 8);

    public string GetUrl() => url;

    /// <summary>Starts fetching the friend's picture, unless the row already has this address.</summary>
    public void SetUrl(string address)
    {
        if (address == url)
            return;

        url = address;
        FacebookUtilities.Instance.GetPictureFromUrl(Head, url);
    }

    public string GetName() => name;

    public void SetName(string friendName) => nameText.text = name = friendName;

    public string GetId() => id;

    public void SetId(string friendId) => id = friendId;

    protected static Node NewRow(string name) =>
        new Node(name).Add(new Image { Sprite = Sprite.Load(KitArt.CardRaised), Size = new Vector2(Width, Height) }).Node;
}
