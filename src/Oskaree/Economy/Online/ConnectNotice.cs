using Oskaree.UI.Localization;

namespace Oskaree.Economy.Online;

/// <summary>
/// Says what a list needs a connection for. Where the game can connect it offers to; where it cannot, it says so, and offers
/// nothing.
/// </summary>
public sealed class ConnectNotice : Component
{
    public required LocalizationRichText Text { get; init; }
    public required Button Connect { get; init; }
    public required string OfferKey { get; init; }
    public required string UnavailableKey { get; init; }

    /// <summary>A notice with a picture, under a parent in place of its list.</summary>
    public static ConnectNotice AddTo(Node parent, string picture, string unavailableKey, string offerKey)
    {
        var node = Social.AddNotice(parent, picture, unavailableKey);
        return node.Add(new ConnectNotice
        {
            Text = node.Find(unavailableKey)!.Require<LocalizationRichText>(),
            Connect = Social.AddNoticeButton(node, "Connect", "Social_Connect"),
            OfferKey = offerKey,
            UnavailableKey = unavailableKey,
        });
    }

    protected override void WhenEnabled()
    {
        var canConnect = FacebookUtilities.Instance.CheckFacebookInit();
        Text.SetKeyString(canConnect ? OfferKey : UnavailableKey);
        Connect.Node.Active = canConnect;
    }
}
