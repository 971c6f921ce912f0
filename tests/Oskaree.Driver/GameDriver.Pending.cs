/*
 * Holds a parameterless overload with an empty body, which steps nothing.
 */
namespace Oskaree.Driver;

public sealed partial class GameDriver
{
    public void FollowGuide() { } // PENDING
}
