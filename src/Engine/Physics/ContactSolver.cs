namespace TowerSweep.Engine.Physics;

/// <summary>Pushes a moving body out of the ground and of solid colliders, shallowest way out first.</summary>
internal static class ContactSolver
{
    const int Passes = 2;
    const float Friction = 0.4f;
    const float ContactSpinDamping = 4f;
    // How far a push may carry the body before the colliders near it are gathered again.
    const float ReachMargin = 0.25f;

    public static void Resolve(PhysicsWorld physics, Rigidbody body, float dt)
    {
        float spinDamping = MathF.Max(0f, 1f - ContactSpinDamping * dt);
        var near = physics.broad;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool touched = false;
            for (int i = 0; i < body.colliders.Count; i++)
            {
                var own = body.colliders[i];
                if (own.isTrigger) continue;
                if (physics.HasGround)
                {
                    float below = physics.GroundHeight - own.shape.Bottom;
                    if (below > 0f)
                    {
                        body.Push(new Vector3(0f, below, 0f));
                        body.Touch(Vector3.UnitY, Friction, spinDamping);
                        touched = true;
                    }
                }
                near.Near(own.shape.Bounds, ReachMargin);
                for (int j = 0; j < near.Count; j++)
                {
                    var other = near[j];
                    if (other.isTrigger || ReferenceEquals(other.group, own.group)) continue;
                    if (!own.shape.Bounds.Intersects(other.shape.Bounds)) continue;
                    if (!ContactTests.Contact(own.shape, other.shape, out var normal, out float depth)) continue;
                    float share = other.body is { Simulated: true } ? 0.5f : 1f;
                    body.Push(normal * (depth * share));
                    body.Touch(normal, Friction, spinDamping);
                    touched = true;
                    // Pushed past what was gathered: gather again for the colliders still to come.
                    if (!near.Covers(own.shape.Bounds))
                    {
                        near.Near(own.shape.Bounds, ReachMargin, other.slot);
                        j = -1;
                    }
                }
            }
            if (!touched) break;
        }
    }
}
