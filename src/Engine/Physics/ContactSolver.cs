namespace TowerSweep.Engine.Physics;

/// <summary>Pushes a moving body out of the ground and of solid colliders, shallowest way out first.</summary>
internal static class ContactSolver
{
    const int Passes = 2;
    const float Friction = 0.4f;
    const float ContactSpinDamping = 4f;

    public static void Resolve(PhysicsWorld physics, Rigidbody body, float dt)
    {
        float spinDamping = MathF.Max(0f, 1f - ContactSpinDamping * dt);
        var solids = physics.solids;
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
                for (int j = 0; j < solids.Count; j++)
                {
                    var other = solids[j];
                    if (ReferenceEquals(other.group, own.group) || other.slot < 0) continue;
                    if (!own.shape.Bounds.Intersects(other.shape.Bounds)) continue;
                    if (!ContactTests.Contact(own.shape, other.shape, out var normal, out float depth)) continue;
                    float share = other.body is { Simulated: true } ? 0.5f : 1f;
                    body.Push(normal * (depth * share));
                    body.Touch(normal, Friction, spinDamping);
                    touched = true;
                }
            }
            if (!touched) break;
        }
    }
}
