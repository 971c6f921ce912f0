namespace Oskaree.Economy.Ads;

/// <summary>A base for the managers of further networks. There are none yet.</summary>
public class BaseAdManager : Component;

/// <summary>The parts of an advertisement that is laid out by the game itself. No network fills one yet.</summary>
public class AbstractNativeAd : Component
{
    public string AdUnitId = "";
    public Label? Title;
    public Label? Text;
    public Label? CallToAction;
    public Renderer? MainImage;
    public Renderer? IconImage;
    public Renderer? PrivacyInformationIconImage;
}

/// <summary>Takes the presses on a native advertisement, and does nothing with them.</summary>
public sealed class NativeAdClickHandler : Component, IPointerHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
    }
}
