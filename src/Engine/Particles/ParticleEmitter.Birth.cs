namespace Mibble.Engine;

// Where the emitter stands, and how a particle starts from there.
public sealed partial class ParticleEmitter
{
    // Going round by the golden angle keeps even a small burst from coming out lopsided.
    private const float GoldenTurn = 0.381966f;
    private const float TurnJitter = 0.08f;

    private float turn;

    // The emitter's axes in the world, the world length of its unit, and the way from its units to the world.
    private Quaternion axes;
    private float unit;
    private Matrix4x4 toWorld;

    private bool IsFlat => Shape is EmitterShape.Circle or EmitterShape.Rectangle;

    // An effect is put on a layer by its root alone, so its parts follow the topmost emitter.
    private Layer DrawLayer => Node.Parent?.Get<ParticleEmitter>()?.DrawLayer ?? Node.Layer;

    /// <summary>A world point as a particle's position.</summary>
    public Vector3 ToParticleSpace(Vector3 point)
    {
        Locate();
        return WorldSpace || !Matrix4x4.Invert(toWorld, out var inverse) ? point : Vector3.Transform(point, inverse);
    }

    private static float Draw(Vector2 range) => Dice.Range(range.X, range.Y);

    private void Locate()
    {
        if (ScreenUnits && Camera.ForLayer(DrawLayer) is { } camera)
        {
            axes = camera.Node.Rotation;
            unit = 2 * camera.HalfSizeAt(Vector3.Transform(Node.Position, camera.View).Z).Y / Screen.Height;
            toWorld = Maths.Compose(Node.Position, axes, new Vector3(unit));
        }
        else if (FacesCamera && Camera.ForLayer(DrawLayer) is { } viewer)
        {
            (axes, unit) = (viewer.Node.Rotation, MathF.Abs(Node.WorldScale.Y));
            toWorld = Maths.Compose(Node.Position, axes, new Vector3(unit));
        }
        else
        {
            (axes, unit, toWorld) = (Node.Rotation, MathF.Abs(Node.WorldScale.Y), Node.LocalToWorld);
        }
    }

    /// <summary>
    /// Adds particles, each already up to <paramref name="stagger"/> seconds on its way so that a jet shows no bands.
    /// </summary>
    private void Spawn(int number, float stagger)
    {
        for (int left = Math.Min(number, MaxParticles - count); left > 0; left--)
        {
            turn = (turn + GoldenTurn) % 1;
            var outward = RandomDirection();
            var position = Extent * RandomPlace(outward);
            var velocity = (Direction == Vector3.Zero ? outward : RandomHeading()) * Draw(Speed);
            position += velocity * (stagger * Dice.Value);
            float lifetime = Draw(Lifetime);
            Append() = new Particle
            {
                Position = WorldSpace ? Vector3.Transform(position, toWorld) : position,
                Velocity = WorldSpace ? Vector3.TransformNormal(velocity, toWorld) : velocity,
                Size = Draw(Size),
                Rotation = Draw(Rotation),
                Spin = Draw(Spin),
                Color = Colors.Length > 0 ? Dice.Pick(Colors) : Color.White,
                Lifetime = lifetime,
                Remaining = lifetime,
                Seed = Dice.Value,
            };
        }
    }

    private Vector3 RandomDirection() => AroundZ(IsFlat ? 0 : Dice.Range(-1f, 1f));

    private Vector3 AroundZ(float z)
    {
        var (sin, cos) = MathF.SinCos((turn + Dice.Value * TurnJitter) * MathF.Tau);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
    }

    private Vector3 RandomPlace(Vector3 outward) => Shape switch
    {
        EmitterShape.Box or EmitterShape.Rectangle =>
            new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), IsFlat ? 0 : Dice.Range(-1f, 1f)),
        _ when FromEdge => outward,
        _ => outward * (IsFlat ? MathF.Sqrt(Dice.Value) : MathF.Cbrt(Dice.Value)),
    };

    private Vector3 RandomHeading() => IsFlat
        ? Vector3.Transform(Direction.Normalized(), Euler.AroundAxis(Vector3.UnitZ, Dice.Range(-Spread, Spread)))
        : Vector3.Transform(
            AroundZ(Dice.Range(MathF.Cos(Spread * Maths.ToRadians), 1f)),
            Euler.Between(Vector3.UnitZ, Direction));
}
