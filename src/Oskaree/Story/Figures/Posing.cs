namespace Oskaree.Story.Figures;

/// <summary>The shapes of motion that the figures' clips are made of. Each fills its clip's whole length.</summary>
internal static class Posing
{
    private const float MoveInSeconds = 0.25f;

    extension(AnimationClip clip)
    {
        /// <summary>Moves to a value, holds it, and returns to rest.</summary>
        public AnimationClip Hold(string joint, float value, AnimatedProperty property = AnimatedProperty.Angle) =>
            clip.Wag(joint, value, value, 1, property);

        /// <summary>Moves to a value, swings to another and back so many times, and returns to rest.</summary>
        public AnimationClip Wag(
            string joint, float from, float to, int times, AnimatedProperty property = AnimatedProperty.Angle)
        {
            var swings = Swings(from, to, times, MoveInSeconds, clip.Length - MoveInSeconds);
            return clip.Add(joint, property, Curve.Eased([(0, RestOf(property)), .. swings, (clip.Length, RestOf(property))]));
        }

        /// <summary>Swings between two values without a seam, for a looping clip.</summary>
        public AnimationClip Sway(
            string joint, float from, float to, int times = 1, AnimatedProperty property = AnimatedProperty.Angle) =>
            clip.Add(joint, property, Curve.Eased([.. Swings(from, to, times, 0, clip.Length)]));

        /// <summary>Takes a pose from rest.</summary>
        public AnimationClip Into(Pose pose) => clip.Between(pose, 0, 1);

        /// <summary>Leaves a pose for rest.</summary>
        public AnimationClip OutOf(Pose pose) => clip.Between(pose, 1, 0);

        public AnimationClip Keep(Pose pose) => clip.Between(pose, 1, 1);

        private AnimationClip Between(Pose pose, float from, float to)
        {
            foreach (var (joint, property, value) in pose)
            {
                var rest = RestOf(property);
                clip.Add(
                    joint, property, Curve.Eased((0, float.Lerp(rest, value, from)), (clip.Length, float.Lerp(rest, value, to))));
            }

            return clip;
        }
    }

    private static float RestOf(AnimatedProperty property) =>
        property is AnimatedProperty.ScaleX or AnimatedProperty.ScaleY ? 1 : 0;

    private static IEnumerable<(float, float)> Swings(float from, float to, int times, float start, float end) =>
        Enumerable.Range(0, 2 * times + 1).Select(i => (float.Lerp(start, end, i / (2f * times)), i % 2 == 0 ? from : to));
}

/// <summary>A way of holding the body, as the values of some joints.</summary>
internal sealed class Pose : List<(string Joint, AnimatedProperty Property, float Value)>;
