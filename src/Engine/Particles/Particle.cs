namespace Mibble.Engine;

/// <summary>One particle, in its emitter's space; see <see cref="ParticleEmitter.ToParticleSpace"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The width, in the emitter's units, before the size curve.</summary>
    public float Size;

    /// <summary>Degrees, anticlockwise on the screen.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    public Color Color;
    public float Lifetime;

    /// <summary>Seconds left to live.</summary>
    public float Remaining;

    /// <summary>
    /// A random number from 0 to 1 that picks its picture and sets its sway and flutter apart from the others'.
    /// </summary>
    public float Seed;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => Lifetime > 0 ? 1 - Remaining / Lifetime : 1;
}

/// <summary>Particles emitted together, some seconds into each round of an emitter.</summary>
public record struct ParticleBurst([property: Authored] float Time, [property: Authored] int Count);

/// <summary>Where particles are born. The flat shapes also keep their flight in the xy plane.</summary>
public enum EmitterShape
{
    Sphere,
    Box,
    Circle,
    Rectangle,
}
