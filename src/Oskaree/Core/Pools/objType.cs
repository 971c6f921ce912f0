namespace Oskaree.Core.Pools;

/// <summary>Marks a pooled copy, and pauses, resumes and refreshes its parts.</summary>
/// <param name="copy">A copy that has not run yet, so that its alphas are still those of the template.</param>
public sealed class objType(int poolNumber, Node copy) : Component
{
    private const float SpriteFadeSeconds = 0.5f;
    private const float ParticleFadeSeconds = 0.3f;

    private readonly List<Animator> animators = copy.GetAllInChildren<Animator>();
    private readonly List<ParticleSystem> particles = copy.GetAllInChildren<ParticleSystem>();
    private readonly List<(Renderer Part, float Alpha)> alphas =
        copy.GetAllInChildren<Renderer>().ConvertAll(part => (part, part.Color.A));

    /// <summary>The number of the copy's pool.</summary>
    public int type { get; } = poolNumber;

    public void Pause()
    {
        particles.ForEach(static system => system.Pause());
        animators.ForEach(static animator => animator.Enabled = false);
    }

    public void Play()
    {
        particles.ForEach(static system => system.Resume());
        animators.ForEach(static animator => animator.Enabled = true);
    }

    /// <summary>Undoes whatever fade or pause the copy's last use left behind.</summary>
    public void Show()
    {
        foreach (var (part, alpha) in alphas)
            part.SetAlpha(alpha);
        Play();
    }

    public void Hide()
    {
        foreach (var (part, _) in alphas)
            part.TweenFade(0, part is ParticleSystem ? ParticleFadeSeconds : SpriteFadeSeconds);
    }
}
