/*
 * Numbers a room's items and takes the room from its locked look to its unlocked one. Enter hands
 * down the numbers. After that there are two ways to unlock: ShowUnlocked changes everything at
 * once, while FadeToUnlocked tweens the sprites and runs a routine for each tilemap. The unlock
 * effect is switched separately, and a room without one ignores those calls.
 */
using Oskaree.Castle.Effects;
using Oskaree.Castle.Items;
using Oskaree.Core.Audio;
using Oskaree.Core.Config;

namespace Oskaree.Castle;

/// <summary>One room and its items. It is built tinted, and stays so until it is unlocked.</summary>
public sealed class RoomManager : Component
{
    private const float SpriteFadeSeconds = 0.5f;

    public required IReadOnlyList<ItemAnim?> items { get; init; }

    /// <summary>What shows only while the room is locked.</summary>
    public required Node Cover { get; init; }

    public Node? UnlockEffect { get; init; }

    public float UnlockEffectTime { get; init; }

    /// <summary>The room's number: its position plus one.</summary>
    public int roomIndex { get; private set; }

    /// <summary>
    /// Takes a position from 0, one less than the item's own number; an empty entry or a position
    /// out of range gives null.
    /// </summary>
    public ItemAnim? GetItem(int itemIndex) => items.ElementAtOrDefault(itemIndex);

    /// <summary>Takes the room's number, and gives the items theirs.</summary>
    public void Enter(int index)
    {
        roomIndex = index;
        for (var position = 0; position < items.Count; position++)
            items[position]?.Enter(index, position + 1);
    }

    public void ShowUnlockEffect() => UnlockEffect?.Active = true;

    public void HideUnlockEffect() => UnlockEffect?.Active = false;

    public void ShowUnlocked()
    {
        // Hidden first, so that the search for active renderers passes over the cover.
        Cover.Active = false;
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: false))
            renderer.Color = Color.White;
    }

    public void FadeToUnlocked()
    {
        AudioManager.Instance.PlayAudioEffect("room_unlock");
        // The cover's sprites fade to clear, while the others turn white.
        foreach (var sprite in Node.ShownSprites())
            sprite.TweenColor(sprite.Node.IsWithin(Cover) ? Color.White.WithAlpha(0) : Color.White, SpriteFadeSeconds);
        foreach (var tilemap in Node.GetAllInChildren<Tilemap>(includeInactive: false))
            StartRoutine(Brighten(tilemap));
    }

    private static IEnumerable<Wait> Brighten(Tilemap tilemap)
    {
        yield return Wait.NextFrame;
        for (var elapsed = 0f; elapsed <= GeneralConfig.RoomUnlockFadeInTime; elapsed += Time.Delta)
        {
            // Blends from the current colour, not the first one, so the steps compound: frames at
            // 1/2 and 3/4 of the time leave 1/2 * 1/4 = 1/8 of the tint.
            tilemap.Color = Color.Lerp(tilemap.Color, Color.White, elapsed / GeneralConfig.RoomUnlockFadeInTime);
            yield return Wait.NextFrame;
        }

        // The last frame inside the loop can fall short of the full time, so white is set exactly.
        tilemap.Color = Color.White;
    }
}
