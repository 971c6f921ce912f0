/*
 * Plays the chest's poses by name and shows or hides the pearl to go with them. Standbys.Treasure
 * builds the node and hands over the pearl and an animator whose states bear the four names
 * declared here. A pose played as a loop is started again from Tick once it has run through.
 */
using Oskaree.Rules;

namespace Oskaree.Level.Effects;

/// <summary>The chest that shows a treasure piece, with the pearl inside it.</summary>
public sealed class StandByTreasureItem : Component
{
    public const string Opening = "open1";
    public const string Open = "open2";
    public const string Closing = "close1";
    public const string Closed = "close2";

    private const float PearlGrowSeconds = 0.2f;
    /// <summary>
    /// Falls where the closing clip in Standbys.Treasure stretches the lid furthest, 0.27 seconds
    /// into its 0.42, so a change to that clip needs one here.
    /// </summary>
    private const float LidShutSeconds = 0.27f;

    private bool loops;

    public required Animator Ani { get; init; }

    public required Node Peral { get; init; }

    public void Play(string name, bool isLoop)
    {
        loops = isLoop;
        Ani.Play(name);
    }

    /// <summary>Grows the pearl from nothing.</summary>
    public void ShowPearl()
    {
        Peral.LocalScale = Vector3.Zero;
        Peral.Active = true;
        var clock = 0f;
        LevelTime.EachFrame(frameTime =>
        {
            Peral.Scaled(clock / PearlGrowSeconds);
            var grown = clock > PearlGrowSeconds;
            clock += frameTime;
            return grown;
        });
    }

    /// <summary>Hides the pearl once the closing lid covers it.</summary>
    public void HidePearl() => LevelTime.After(LidShutSeconds, () => PeralActive(false));

    public void PeralActive(bool isActive) => Peral.Active = isActive;

    protected override void Tick(float frameTime)
    {
        if (loops && Ani.NormalizedTime >= 1)
            Ani.Play(Ani.State);
    }
}
