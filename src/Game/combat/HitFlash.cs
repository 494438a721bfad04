using TowerSweep.Engine;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Settings;
using TowerSweep.Kit;
using TowerSweep.Kit.Body;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Content;

namespace TowerSweep.Game.Combat;

/// <summary>
/// On a character the player shoots at: each hit from the player lightens its body with a warm tint that
/// fades out within a moment, and floats the damage above its health display (through the display's
/// <see cref="DamageCounter"/>, added there when it has none). The tint is added to the lit colour, so it
/// stays a tint: a full-strength glow would turn a close enemy into a white wall.
/// </summary>
public class HitFlash : Component
{
    /// <summary>The glow at the moment of the hit; the body's own colours still read through it.</summary>
    public static readonly Color Tint = new(0.3f, 0.26f, 0.22f);

    public float flashSeconds = 0.12f;

    Health? health;
    CharacterBody? body;
    DamageCounter? counter;
    float until;
    bool lit;

    /// <summary>Makes sure every living foe of the shooter flashes when the shooter hits it.</summary>
    public static void ReadyOnFoesOf(GameObject shooter)
    {
        var all = Registry<Health>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var h = all[i];
            if (h.isDead || !Factions.AreHostile(shooter, h.gameObject) || h.GetComponent<HitFlash>() is not null) continue;
            h.gameObject.AddComponent<HitFlash>();
        }
    }

    public override void Awake()
    {
        health = GetComponent<Health>();
        body = GetComponent<CharacterBody>() ?? GetComponentInChildren<CharacterBody>();
    }

    public override void OnEnable()
    {
        if (health is not null) health.Damaged += OnDamaged;
    }

    public override void OnDisable()
    {
        if (health is not null) health.Damaged -= OnDamaged;
        Unlight();
    }

    void OnDamaged(Damage damage)
    {
        if (damage.source == null || !damage.source.CompareTag(KitTags.Player)) return;
        body?.SetGlow(Tint * Accessibility.FlashScale);
        lit = true;
        until = Time.time + flashSeconds;
        Counter()?.SpawnDamage(damage.amount);
    }

    public override void Update()
    {
        if (!lit) return;
        float left = until - Time.time;
        if (left <= 0f || flashSeconds <= 0f) Unlight();
        else body?.SetGlow(Tint * (Accessibility.FlashScale * left / flashSeconds));
    }

    void Unlight()
    {
        if (!lit) return;
        lit = false;
        body?.SetGlow(Color.black);
    }

    DamageCounter? Counter()
    {
        if (counter != null) return counter;
        counter = GetComponentInChildren<DamageCounter>();
        if (counter != null) return counter;
        var display = transform.FindDeep(CharacterBuilder.HealthBarName);
        return counter = display?.gameObject.AddComponent<DamageCounter>();
    }
}
