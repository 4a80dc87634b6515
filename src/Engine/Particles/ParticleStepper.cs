namespace Mibble.Engine;

/// <summary>Steps the running emitters once everything that carries them has moved.</summary>
internal sealed class ParticleStepper : WorldSystem
{
    public List<ParticleEmitter> Emitters { get; } = [];

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Effects)
        {
            return;
        }

        foreach (var emitter in Emitters)
        {
            emitter.Step();
        }
    }
}
