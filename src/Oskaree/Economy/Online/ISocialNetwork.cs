namespace Oskaree.Economy.Online;

/// <summary>A social network's client. A host without one, as the desktop is, leaves the player signed out.</summary>
public interface ISocialNetwork
{
    bool IsSignedIn { get; }
}
