using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Overhead;

/// <summary>
/// A small health bar floating above a character, drawn by the window from <see cref="fill"/> and the
/// object's position. Every frame it shows the character's health; in the first frame the character is
/// dead (or its health is gone) it runs <see cref="OnCharacterDead"/> and then removes itself.
/// Place it on a child of the character, above the head.
/// </summary>
public class OverheadHealthBar : Component
{
    bool over;

    /// <summary>Whose health it shows; the nearest health above it when unset.</summary>
    public Health? health;
    /// <summary>Width and height in metres.</summary>
    public Vector2 size = new(0.8f, 0.09f);
    public Color fillColor = new(0.85f, 0.15f, 0.12f);
    public Color backColor = new(0.05f, 0.05f, 0.05f, 0.7f);

    /// <summary>Current health over maximum, 0 to 1, as of this frame.</summary>
    public float fill { get; private set; } = 1f;

    public Vector3 WorldPosition => transform.Position;

    public override void Awake() => health ??= GetComponentInParent<Health>();

    public override void OnEnable() => Registry<OverheadHealthBar>.Of(World.Require()).Add(this);

    public override void OnDisable() => Registry<OverheadHealthBar>.Of(World.Require()).Remove(this);

    public override void Update()
    {
        if (over) return;
        if (health is null || health.IsDestroyed || health.isDead)
        {
            over = true;
            fill = 0f;
            OnCharacterDead();
            Destroy(gameObject);
            return;
        }
        fill = health.Fraction;
    }

    /// <summary>The first frame the character is dead or its health component gone, just before the bar removes itself.</summary>
    protected virtual void OnCharacterDead() { }
}
