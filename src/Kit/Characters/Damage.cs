using TowerSweep.Kit.Body;

namespace TowerSweep.Kit.Characters;

/// <summary>One hit: how much, who dealt it, where it landed, which way it travelled and the body part it struck (none for blasts and scripted damage).</summary>
public readonly record struct Damage(float amount, GameObject? source, Vector3 hitPoint, Vector3 direction, BodyPart? bodyPart = null)
{
    /// <summary>Damage with no place or direction, as scripts and falls deal it.</summary>
    public static Damage Plain(float amount, GameObject? source = null) => new(amount, source, Vector3.Zero, Vector3.Zero);
}
