namespace Mibble.Engine;

/// <summary>
/// Moves its node by a velocity and gravity, through everything, and makes the colliders on and under the node set off
/// triggers. A body without gravity stays wherever the game puts it.
/// </summary>
public sealed class Body : Component
{
    public bool HasGravity = true;

    public float Mass = 1;

    /// <summary>World units a second.</summary>
    public Vector3 Velocity;

    /// <summary>Changes the velocity at once, by the impulse over the mass.</summary>
    public void Push(Vector3 impulse) => Velocity += impulse / Mass;

    internal void Move(float seconds)
    {
        if (HasGravity)
        {
            Velocity += Physics.Gravity * seconds;
        }

        if (Velocity != Vector3.Zero)
        {
            Node.Position += Velocity * seconds;
        }
    }

    protected internal override void OnEnabled() => World.Get<PhysicsSystem>().Bodies.Add(this);

    protected internal override void OnDisabled() => World.Get<PhysicsSystem>().Bodies.Remove(this);
}
