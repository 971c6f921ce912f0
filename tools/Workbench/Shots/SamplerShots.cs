/*
 * Steps the sample world through 80 frames without sound, then saves that same moment at two
 * sizes.
 */
using Oskaree.Workbench.Samples;

namespace Oskaree.Workbench.Shots;

internal sealed class SamplerShots : ShotScript
{
    public void Engine()
    {
        using World world = Sampler.Start(sound: null);
        for (int frame = 0; frame < 80; frame++)
            world.Step();
        Save("sampler");
        Save("sampler-large", scale: 1.5f);
    }
}
