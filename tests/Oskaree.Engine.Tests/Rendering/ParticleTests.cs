/*
 * Runs particle effects frame by frame, 60 to the second, and checks how many particles live and
 * where the first one shows. Effects hang on Root, Step moves time on, and positions are read from
 * the quads of a freshly built draw list.
 */
namespace Oskaree.Engine.Tests.Rendering;

public sealed class ParticleTests : RenderingTest
{
    [Fact]
    public void AnEffectWaitsEmitsEndsAndPlaysAgainWhenShownAgain()
    {
        ParticleSystem effect = Root.AddParticles(new() { Delay = 0.2f, Burst = 5, Rate = 10, Duration = 0.5f, Life = 1 });
        for (int showing = 0; showing < 2; showing++)
        {
            // Counted over frames 10, 14, 44, 69, 75 and 105. The delay ends at frame 12, when the
            // burst of 5 and the first of the steady particles appear, making 6. Four more follow
            // at 0.1 second steps until the duration ends, making 10. After one second of life the
            // first 6 are gone, leaving 4, then none.
            Assert.Equal([0, 6, 10, 10, 4, 0], new[] { 10, 4, 30, 25, 6, 30 }.Select(CountAfter));
            Assert.False(effect.IsAlive);
            Root.Active = false;
            Root.Active = true;
        }

        int CountAfter(int frames)
        {
            Step(frames);
            return effect.ParticleCount;
        }
    }

    [Fact]
    public void AParticleFliesWithItsNodeTurnedButFallsDownTheScreen()
    {
        Root.Angle = 180;
        Root.AddParticles(new() { Burst = 1, Life = 2, Direction = 0, Speed = 2, Gravity = 4 });
        Step(60);

        // In one second the half turn carries it 2 units left, 640 - 200, and gravity takes it 4 /
        // 2 = 2 units down, 360 - 200.
        AssertNear(new Vector2(440, 160), CentreOfFirst());
    }

    [Theory]
    [InlineData(false, 740)]
    [InlineData(true, 640)]
    public void OnlyWorldSpaceParticlesStayBehind(bool worldSpace, float x)
    {
        Root.AddParticles(new() { Burst = 1, WorldSpace = worldSpace });
        Step();
        Root.At(1, 0);

        AssertNear(new Vector2(x, 360), CentreOfFirst());
    }

    [Fact]
    public void APauseFreezesTheEffectAndPlayGoesOnFromThere()
    {
        ParticleSystem effect = Root.AddParticles(new() { Burst = 1, Life = 1, Direction = 0, Speed = 6 });
        Step(10);
        effect.Pause();
        Step(100);
        effect.Play();
        Step(10);

        Assert.Equal(1, effect.ParticleCount);
        // Only 20 frames count: 6 units a second for a third of a second is 200 pixels. The 100
        // paused frames would outlast its life of 60.
        AssertNear(new Vector2(840, 360), CentreOfFirst());
    }

    [Fact]
    public void EffectsLeaveTheGamesOwnRandomNumbersAlone()
    {
        Rng.Game.Reseed(7);
        Root.AddParticles(new() { Burst = 20, Speed = (1, 2) });
        Step(5);

        Assert.Equal(new Rng(7).Value, Rng.Game.Value);
    }

    private Vector2 CentreOfFirst() => (Quads()[0].A.Position + Quads()[0].C.Position) / 2;
}
