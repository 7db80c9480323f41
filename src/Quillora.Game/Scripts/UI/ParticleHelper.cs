namespace Quillora.Game;

/// <summary>Shows its particles as if they had been running for a while.</summary>
public class ParticleHelper : Component
{
    const float Prewarm = 20;

    protected override void OnEnable() => Node.Find<Particles>()?.Simulate(Prewarm);
}
