namespace TowerSweep.Kit.Characters;

/// <summary>
/// A character's health. Damage lowers the current value and stops at 0, where the character dies once;
/// an immortal character takes no damage. Health is a float so small hits add up; the maximum is whole.
/// A grace time after a hit softens the hits that follow it, so a volley cannot take a character down in
/// the blink of an eye.
/// </summary>
public class Health : Component
{
    int maxValue = 100;
    float current = -1f;
    float graceEnds = float.NegativeInfinity;

    /// <summary>Ignores damage and any request that would lower health.</summary>
    public bool isImmortal;
    /// <summary>Seconds after a full hit during which further hits deal only <see cref="hitGraceDamageScale"/> of their damage; 0 for none.</summary>
    public float hitGraceSeconds;
    /// <summary>Share of its damage a hit inside the grace time still deals (0 ignores it).</summary>
    public float hitGraceDamageScale;

    /// <summary>Health changed; the argument is the new current health.</summary>
    public event Action<float>? HealthChanged;

    /// <summary>A hit landed and lowered health (not raised for an immortal or dead character).</summary>
    public event Action<Damage>? Damaged;

    /// <summary>Health reached 0; raised once in the character's life with the damage that killed it.</summary>
    public event Action<Damage>? Died;

    /// <summary>Maximum health. A character at full health stays full when the maximum changes.</summary>
    public int maxHealth
    {
        get => maxValue;
        set
        {
            if (value <= 0)
            {
                Debug.LogError($"Health on '{name}': maximum {value} ignored, it must be above 0");
                return;
            }
            bool full = current < 0f || current >= maxValue;
            maxValue = value;
            if (isDead) return;
            if (full) SetCurrent(value);
            else if (current > value) SetCurrent(value);
        }
    }

    public float currentHealth => current < 0f ? maxValue : current;

    public bool isDead { get; private set; }

    /// <summary>The last damage taken; the killing blow once dead.</summary>
    public Damage lastDamage { get; private set; }

    /// <summary>Current health over maximum, 0 to 1.</summary>
    public float Fraction => currentHealth / maxValue;

    public override void Awake()
    {
        if (current < 0f) current = maxValue;
    }

    public override void OnEnable() => Registry<Health>.Of(World.Require()).Add(this);

    public override void OnDisable() => Registry<Health>.Of(World.Require()).Remove(this);

    /// <summary>Sets health to the value, within 0 and the maximum. A dead character stays dead; 0 kills.</summary>
    public void ChangeHealth(float value)
    {
        if (isDead) return;
        if (!float.IsFinite(value))
        {
            Debug.LogError($"Health on '{name}': health {value} ignored, it is not a number");
            return;
        }
        value = Math.Clamp(value, 0f, maxValue);
        if (isImmortal && value < currentHealth) return;
        SetCurrent(value);
        if (value <= 0f) Die(lastDamage);
    }

    /// <summary>Takes all the health left in one blow (a head shot), unless immortal.</summary>
    public void Kill(in Damage damage) => TakeDamage(damage with { amount = MathF.Max(currentHealth, 1e-3f) });

    public void TakeDamage(in Damage damage)
    {
        if (isDead || isImmortal || !(damage.amount > 0f)) return;
        var dealt = damage;
        // Only a full hit opens the grace time, so steady fire cannot keep its damage softened for ever.
        if (Time.time < graceEnds) dealt = damage with { amount = damage.amount * hitGraceDamageScale };
        else if (hitGraceSeconds > 0f) graceEnds = Time.time + hitGraceSeconds;
        if (!(dealt.amount > 0f)) return;
        lastDamage = dealt;
        SetCurrent(MathF.Max(0f, currentHealth - dealt.amount));
        Damaged?.Invoke(dealt);
        if (current <= 0f) Die(dealt);
    }

    void SetCurrent(float value)
    {
        if (value == current) return;
        current = value;
        HealthChanged?.Invoke(value);
    }

    void Die(in Damage damage)
    {
        if (isDead) return;
        isDead = true;
        lastDamage = damage;
        Died?.Invoke(damage);
    }
}
