/*
 * Puts the background picture under a given parent, sets flickering sparkles and lamp glows on it,
 * and adds a bobbing logo beside it. AddTo does all the work and hands back the logo's node,
 * through which a caller can reach it later.
 */
using Oskaree.UI.Kit;

namespace Oskaree.UI.Title;

/// <summary>The mansion at dusk under the game's logo: the picture behind loading and the title screen.</summary>
public sealed record TitleScenery(Node Logo)
{
    private static readonly Color LampLight = Color.Hex(0xffb347);

    /// <summary>Stars in the sky, then glints on the pool.</summary>
    private static readonly Vector2[] Glints =
        [new(-40, 310), new(50, 235), new(360, 320), new(430, 215), new(600, 170), new(-590, 90), new(70, -275), new(400, -250)];

    private static readonly Vector2[] Lamps = [new(144, -40), new(248, -40), new(196, -110)];

    public static TitleScenery AddTo(Node parent)
    {
        Node picture = parent.AddImage("UI/Title/Background").Node;
        foreach ((int index, Vector2 at) in Glints.Index())
            Flicker(picture.AddImage(KitArt.Sparkle, at.X, at.Y, 26), 1.7f + index * 0.37f, dimmest: 0, brightest: 1);

        foreach ((int index, Vector2 at) in Lamps.Index())
        {
            Image glow = picture.AddImage(KitArt.Glow, at.X, at.Y, 120);
            (glow.Color, glow.Additive) = (LampLight, true);
            // Each lamp has a period of its own, 1.1, 1.55 and 2 seconds, so that they do not
            // pulse in step. The sparkles above are spread likewise, from 1.7 seconds upwards.
            Flicker(glow, 1.1f + index * 0.45f, dimmest: 0.08f, brightest: 0.3f);
        }

        return new TitleScenery(parent.AddImage("UI/Title/Logo", -352, 204, 528).Node.Bob(6, 4));
    }

    /// <summary>
    /// The clip ends at the brightness it began with, so the loop shows no jump.
    /// </summary>
    private static void Flicker(Image light, float seconds, float dimmest, float brightest) => light.Node.Add(new Animator(
        new AnimationClip("flicker", seconds, loop: true).Fade("", (0, dimmest), (seconds / 2, brightest), (seconds, dimmest))));
}
