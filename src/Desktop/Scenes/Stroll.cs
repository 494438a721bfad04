/*
 * Position and limb angles are computed afresh from the clock on each update, so nothing
 * accumulates and a dropped frame causes no drift. The body is looked up once in Start and has to
 * be on the same object by then; without it the object still circles, unanimated.
 */
using TowerSweep.Engine;
using TowerSweep.Kit.Body;

namespace TowerSweep.Desktop.Scenes;

/// <summary>Walks a character body round a circle with swinging arms and legs: the benchmark's moving load.</summary>
public sealed class Stroll : Component
{
    public Vector3 centre;
    public float radius = 2f;
    public float speed = 1.2f;
    public float phase;

    CharacterBody? body;

    public override void Start() => body = GetComponent<CharacterBody>();

    public override void Update()
    {
        // Speed is along the path, so dividing by the radius gives radians: 1.2 / 2 is 0.6 a
        // second, a lap in about 10.5 seconds. The radius must not be zero.
        float angle = phase + Time.time * speed / radius;
        transform.Position = centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
        // The derivative of the position by angle, so the body faces along its path.
        transform.Forward = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        if (body is null) return;
        float swing = 35f * MathF.Sin(Time.time * 6f + phase);
        body.Part(BodyPart.UpperLegLeft).LocalRotation = MathX.Euler(swing, 0, 0);
        body.Part(BodyPart.UpperLegRight).LocalRotation = MathX.Euler(-swing, 0, 0);
        // A knee bends only while its own thigh's swing is negative: at swing -35 the left knee
        // bends 35 and the right stays straight.
        body.Part(BodyPart.LowerLegLeft).LocalRotation = MathX.Euler(Math.Max(0, -swing), 0, 0);
        body.Part(BodyPart.LowerLegRight).LocalRotation = MathX.Euler(Math.Max(0, swing), 0, 0);
        body.Part(BodyPart.UpperArmLeft).LocalRotation = MathX.Euler(-0.8f * swing, 0, 0);
        body.Part(BodyPart.UpperArmRight).LocalRotation = MathX.Euler(0.8f * swing, 0, 0);
        body.Part(BodyPart.LowerArmLeft).LocalRotation = MathX.Euler(-20f, 0, 0);
        body.Part(BodyPart.LowerArmRight).LocalRotation = MathX.Euler(-20f, 0, 0);
    }
}
