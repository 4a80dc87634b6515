/*
 * Emits sparkles in bursts, keeping their state in a pool that it ages itself and hands to the
 * emitter. OnLateUpdate runs the burst's clock, lets Emit fill free slots while the burst lasts,
 * and has StepParticles place, fade and age the living ones. Once none is alive, the node is
 * destroyed or, when looped, a wait runs down before DrawBurst sets up the next burst. A slot's
 * index ties together its particle, size and vertex, so the three collections must stay in step.
 */
using System.Runtime.InteropServices;

namespace KiruCommon.GlobalCommon;

/// <summary>Sprinkles bursts of sparkles over the skinned mesh above it, through the emitter on its own node.</summary>
public class KiruSkinnedMeshParticleEffect : Component
{
    private const int PoolSize = 101;

    public bool isLooped;
    public float loopIntervalMin = 7;
    public float loopIntervalMax = 14;
    public float emitDurationMin = 2;
    public float emitDurationMax = 3;
    public float emitIntervalMin;
    public float emitIntervalMax = 1;

    /// <summary>Particles an emission, as a share of the mesh's vertices.</summary>
    public float emitCountRatioMin = 0.01f;
    public float emitCountRatioMax = 0.025f;
    public float particleLifetimeMin = 2;
    public float particleLifetimeMax = 5;
    public float particleSizeMin = 0.1f;
    public float particleSizeMax = 0.6f;

    /// <summary>A <see cref="Curve"/> of size and opacity over a sparkle's life.</summary>
    public float[] particleSizeCurveOverLifetime = [0, 1, 0];

    private readonly List<Particle> mParticles = [];
    private readonly float[] mParticleSizes = new float[PoolSize];
    private readonly int[] mParticleVerticeIndexes = new int[PoolSize];
    private SkinnedMeshRenderer? mSkinnedRenderer;
    private float mLoopInterval;
    private float mEmitDuration;
    private float mEmitInterval;

    protected override void OnFirstFrame()
    {
        mSkinnedRenderer = Node.GetInParents<SkinnedMeshRenderer>();
        DrawBurst();
    }

    // Late, so that the sparkles sit on this step's pose.
    protected override void OnLateUpdate()
    {
        // Without a living renderer and its mesh the clocks stand still too, so a burst neither
        // goes on nor ends.
        if (mSkinnedRenderer.IfAlive() is not { Mesh: { } mesh } renderer)
        {
            return;
        }

        mEmitDuration -= Time.Delta;
        if (mEmitDuration > 0 && (mEmitInterval -= Time.Delta) <= 0)
        {
            Emit(mesh.VertexCount);
            mEmitInterval = Dice.Range(emitIntervalMin, emitIntervalMax);
        }

        // The end is judged by living sparkles, not by the burst's clock. With the defaults,
        // emissions come about 1 second apart at most and a sparkle lives at least 2, so a burst
        // does not run empty halfway.
        if (StepParticles(renderer, mesh.VertexCount))
        {
            return;
        }

        if (!isLooped)
        {
            Node.Destroy();
        }
        else if ((mLoopInterval -= Time.Delta) <= 0)
        {
            DrawBurst();
        }
    }

    private void DrawBurst()
    {
        mLoopInterval = Dice.Range(loopIntervalMin, loopIntervalMax);
        mEmitDuration = Dice.Range(emitDurationMin, emitDurationMax);
    }

    private void Emit(int pVertexCount)
    {
        int wanted = (int)Dice.Range(emitCountRatioMin * pVertexCount, emitCountRatioMax * pVertexCount);
        // With the default ratios, 1000 vertices give 10 to 25 sparkles, and 50 vertices, where
        // the cast can yield 0, still give 1; an empty mesh gives none. The free slots of the pool
        // limit the number further.
        int left = Math.Min(Math.Max(wanted, 1), pVertexCount);
        for (int i = 0; i < PoolSize && left > 0; i++)
        {
            if (i == mParticles.Count)
            {
                // A default slot has no time remaining, so the test below takes it as free.
                mParticles.Add(default);
            }

            if (mParticles[i].Remaining <= 0)
            {
                float lifetime = Dice.Range(particleLifetimeMin, particleLifetimeMax);
                mParticles[i] = new Particle
                {
                    Lifetime = lifetime,
                    Remaining = lifetime,
                    Rotation = Dice.Range(-180f, 180f),
                    Seed = Dice.Value,
                };
                mParticleSizes[i] = Dice.Range(particleSizeMin, particleSizeMax);
                mParticleVerticeIndexes[i] = Dice.Range(0, pVertexCount);
                left--;
            }
        }
    }

    /// <summary>
    /// Puts each living sparkle on its vertex, and tells whether there was one. Only those vertices are skinned.
    /// </summary>
    private bool StepParticles(SkinnedMeshRenderer pRenderer, int pVertexCount)
    {
        var emitter = Node.Require<ParticleEmitter>();
        // The span looks into the list's own storage, so changes made through the ref stay in the
        // list; nothing may add to the list while the span is in use.
        var particles = CollectionsMarshal.AsSpan(mParticles);
        bool anyAlive = false;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            if (particle.Remaining <= 0)
            {
                continue;
            }

            anyAlive = true;
            // The index was drawn for the mesh of that moment; if a smaller mesh has replaced it,
            // the sparkle ages on at its last position.
            if (mParticleVerticeIndexes[i] < pVertexCount)
            {
                particle.Position = emitter.ToParticleSpace(pRenderer.VertexPosition(mParticleVerticeIndexes[i]));
            }

            float strength = Curve.Sample(particleSizeCurveOverLifetime, particle.Age);
            particle.Size = strength * mParticleSizes[i];
            particle.Color = Color.White.WithAlpha(strength);
            particle.Remaining -= Time.Delta;
        }

        emitter.SetParticles(particles);
        return anyAlive;
    }
}
