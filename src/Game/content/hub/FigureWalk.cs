using TowerSweep.Engine;
using TowerSweep.Kit.Body;

namespace TowerSweep.Game.Content.Hub;

/// <summary>
/// Moves a cut-scene object from one place to another each time it is shown, after a wait, on the game
/// clock; a body given to it swings its arms and legs in step while it moves and stands still otherwise.
/// </summary>
public sealed class FigureWalk : Component
{
    const float StrideDegrees = 28f;
    const float StepsPerMetre = 1.6f;

    float elapsed;

    public Vector3 from;
    public Vector3 to;
    public float seconds = 1f;
    /// <summary>Seconds it stands at <see cref="from"/> first.</summary>
    public float delay;
    public CharacterBody? body;

    public override void OnEnable()
    {
        elapsed = 0f;
        transform.Position = from;
    }

    public override void Update()
    {
        if (elapsed >= delay + seconds) return;
        elapsed = MathF.Min(elapsed + Time.deltaTime, delay + seconds);
        if (elapsed < delay) return;
        float t = seconds > 0f ? (elapsed - delay) / seconds : 1f;
        transform.Position = Vector3.Lerp(from, to, t);
        if (body is null) return;
        body.ResetPose();
        if (t >= 1f) return;
        float travelled = Vector3.Distance(from, to) * t;
        float swing = MathF.Sin(travelled * StepsPerMetre * MathF.PI) * StrideDegrees;
        Swing(BodyPart.UpperLegLeft, swing);
        Swing(BodyPart.UpperLegRight, -swing);
        Swing(BodyPart.UpperArmLeft, -swing * 0.7f);
        Swing(BodyPart.UpperArmRight, swing * 0.7f);
    }

    void Swing(BodyPart part, float degrees)
    {
        var limb = body!.Part(part);
        limb.LocalRotation = limb.LocalRotation * MathX.Euler(degrees, 0f, 0f);
    }
}
