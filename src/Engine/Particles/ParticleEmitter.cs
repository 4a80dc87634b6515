/*
 * Runs a pool of particles through rounds of emission. Begin only arms a round; Step then finds
 * the emitter's pose, runs any head start and advances by the frame's time. Advance moves the
 * particles already alive before it emits new ones. The living fill the front of one array and
 * count marks their end, so removing them all is just setting it to zero. Locate must run before
 * Spawn or Move, which read the pose it stores.
 */
namespace Mibble.Engine;

/// <summary>Emits, moves and draws small pictures. Playing, stopping and asking include the emitters below its node.</summary>
public sealed partial class ParticleEmitter : Component
{
    private const float HeadStartStep = 0.05f;

    private Particle[] particles = [];
    private int count;
    /// <summary>
    /// Seconds into the current round; negative while the delay runs.
    /// </summary>
    private float roundTime;
    /// <summary>
    /// The fraction of a particle that Rate has earned but not yet emitted.
    /// </summary>
    private float owed;
    private bool needsHeadStart;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether this emitter or one below it is emitting or still has particles.</summary>
    public bool IsPlaying => AnyPlaying(Node);

    /// <summary>The living particles, which may be changed in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts a new round; a loop that is emitting just goes on.</summary>
    public void Play() => Visit(Node, static emitter => emitter.Begin());

    /// <summary>Emits no more; the particles live out their time.</summary>
    public void Stop() => Visit(Node, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the particles.</summary>
    public void Clear() => Visit(Node, static emitter => emitter.count = 0);

    /// <summary>Emits from this emitter alone, at once, whether or not it is playing.</summary>
    public void Emit(int number)
    {
        // The node may have moved since the last step, or no step may have run yet.
        Locate();
        Spawn(number, 0);
    }

    /// <summary>Replaces the particles with the living ones of those given.</summary>
    public void SetParticles(ReadOnlySpan<Particle> source)
    {
        // Handing back this emitter's own Particles works, since each write lands at or before the
        // entry just read.
        count = 0;
        foreach (var particle in source)
        {
            if (particle.Remaining > 0 && count < MaxParticles)
            {
                Append() = particle;
            }
        }
    }

    protected internal override void OnEnabled()
    {
        World.Get<ParticleStepper>().Emitters.Add(this);
        Graphics.Add(this);
        if (PlayAutomatically)
        {
            Begin();
        }
    }

    protected internal override void OnDisabled()
    {
        World.Get<ParticleStepper>().Emitters.Remove(this);
        Graphics.Remove(this);
        IsEmitting = false;
        count = 0;
    }

    internal void Step()
    {
        if (!IsEmitting && count == 0)
        {
            return;
        }

        Locate();
        // Small steps let gravity, drag and births play out as they would have live. A remainder
        // counts as a whole step: 0.12 seconds runs three, or 0.15.
        for (float left = needsHeadStart ? HeadStart : 0; left > 0; left -= HeadStartStep)
        {
            Advance(HeadStartStep);
        }

        needsHeadStart = false;
        FindUiGap();
        Advance(RealTime ? Time.RealDelta : Time.Delta);
    }

    private static void Visit(Node node, Action<ParticleEmitter> action)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ParticleEmitter emitter)
            {
                action(emitter);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            Visit(node.Children[i], action);
        }
    }

    private static bool AnyPlaying(Node node)
    {
        bool found = false;
        for (int i = 0; !found && i < node.Components.Count; i++)
        {
            found = node.Components[i] is ParticleEmitter { IsRunning: true } emitter
                && (emitter.IsEmitting || emitter.count > 0);
        }

        for (int i = 0; !found && i < node.Children.Count; i++)
        {
            found = AnyPlaying(node.Children[i]);
        }

        return found;
    }

    private void Begin()
    {
        // The round time starts at minus the delay, so emission begins when it crosses zero.
        if (!IsEmitting || !Loop)
        {
            (IsEmitting, needsHeadStart, roundTime, owed) = (true, true, -Delay, 0);
        }
    }

    private void Advance(float seconds)
    {
        // Moving first keeps newborns from being carried a whole step; Spawn sets them partly on
        // their way instead.
        Move(seconds);
        float left = seconds;
        while (IsEmitting && left > 0)
        {
            // The floor keeps a looping emitter with a Duration of 0 from spinning here for ever,
            // as each pass must use up some time.
            float length = MathF.Max(Duration, World.StepSeconds);
            float until = MathF.Min(roundTime + left, length);
            EmitBetween(roundTime, until, seconds);
            // A step may cross the end of a round: at 0.9 of 1 second, a step of 0.3 emits up to 1
            // and leaves 0.2 for the next round. Within a round this comes out at zero or below
            // and ends the loop.
            left = roundTime + left - length;
            roundTime = until < length ? until : 0;
            IsEmitting = until < length || Loop;
        }
    }

    private void EmitBetween(float from, float until, float stepSeconds)
    {
        // The start is included and the end is not, so adjoining spans fire the burst once a
        // round.
        if (from <= 0 && until > 0)
        {
            Spawn(Burst, 0);
        }

        foreach (var burst in Bursts)
        {
            if (from <= burst.Time && until > burst.Time)
            {
                Spawn(burst.Count, 0);
            }
        }

        // Time before zero is the delay and earns nothing. At a Rate of 50, 0.03 seconds earns
        // 1.5: one is born and the half is carried over.
        owed += Rate * (MathF.Max(until, 0) - MathF.Max(from, 0));
        Spawn((int)owed, stepSeconds);
        owed %= 1;
    }

    private void Move(float seconds)
    {
        // World-space velocities are in world lengths, so gravity is scaled by unit. Otherwise the
        // inverse turn brings the world's down into the emitter's own axes.
        var fall = (WorldSpace ? Vector3.UnitY * unit : Vector3.Transform(Vector3.UnitY, Quaternion.Conjugate(axes)))
            * (-Gravity * seconds);
        // The exponential makes the loss over a second the same however it is cut into steps.
        float kept = MathF.Exp(-Drag * seconds);
        int living = 0;
        foreach (ref var particle in Particles)
        {
            particle.Remaining -= seconds;
            if (particle.Remaining > 0)
            {
                particle.Velocity = (particle.Velocity + fall) * kept;
                particle.Position += particle.Velocity * seconds;
                particle.Rotation += particle.Spin * seconds;
                // Packs survivors towards the front in their old order; the write index never
                // passes the one being read, so none is lost.
                particles[living++] = particle;
            }
        }

        count = living;
    }

    /// <summary>
    /// The slot may still hold a dead particle, so the caller must overwrite it whole, and before
    /// the next Append, which may move the array. Callers check MaxParticles themselves.
    /// </summary>
    private ref Particle Append()
    {
        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Max(16, count * 2));
        }

        return ref particles[count++];
    }
}
