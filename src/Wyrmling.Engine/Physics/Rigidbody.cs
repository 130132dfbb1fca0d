using System.Numerics;

namespace Wyrmling.Engine;

/// <summary>
/// A simple physics body: a velocity that moves its object every fixed step, gravity when switched on, and impulses.
/// There are no collisions; bodies pass through one another and the world.
/// </summary>
public sealed class Rigidbody : Component
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1f;

    /// <summary>A change of momentum at once: the velocity grows by the impulse over the mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / MathF.Max(0.0001f, Mass);

    protected internal override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (UseGravity) Velocity += Gravity * dt;
        Transform.Position += Velocity * dt;
    }
}
