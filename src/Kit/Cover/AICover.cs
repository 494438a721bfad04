using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Cover;

/// <summary>An AI character's hold on cover: it picks the nearest free cover point that shields it from a threat and keeps it reserved until it lets go or dies.</summary>
public class AICover : Component
{
    Health? health;

    /// <summary>How far the character looks for cover, in metres.</summary>
    public float searchRadius = 14f;

    public CoverPoint? currentCoverPoint { get; private set; }

    public override void Awake() => health = GetComponent<Health>();

    public override void OnEnable()
    {
        if (health is not null) health.Died += OnDied;
    }

    public override void OnDisable()
    {
        if (health is not null) health.Died -= OnDied;
        Release();
    }

    void OnDied(Damage damage) => Release();

    /// <summary>Where to stand behind the current cover, or null without one.</summary>
    public Vector3? StandPoint => currentCoverPoint is { } c && c ? c.StandPoint(transform.Position) : null;

    /// <summary>True once the character stands on its cover line.</summary>
    public bool IsAtCover => StandPoint is { } p && MathX.Flat(p - transform.Position).Length() < 0.5f;

    /// <summary>Reserves the nearest free cover facing the threat; keeps the current one when it still faces it. Null when there is none.</summary>
    public CoverPoint? FindCover(Vector3 threat)
    {
        if (currentCoverPoint is { } held && held && held.Faces(threat)) return held;
        Release();
        var pos = transform.Position;
        CoverPoint? best = null;
        float bestDistance = searchRadius;
        var all = Registry<CoverPoint>.Of(World.Require()).All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsFree || !c.Faces(threat)) continue;
            float d = MathX.Flat(c.transform.Position - pos).Length();
            if (d >= bestDistance) continue;
            best = c;
            bestDistance = d;
        }
        if (best is not null) Take(best);
        return best;
    }

    /// <summary>Reserves this cover point in place of the current one: a tactic of its own choosing where to go. False when another holds it.</summary>
    public bool Take(CoverPoint point)
    {
        if (!point.IsFree && !ReferenceEquals(point.occupant, gameObject)) return false;
        if (!ReferenceEquals(currentCoverPoint, point)) Release();
        point.occupant = gameObject;
        currentCoverPoint = point;
        return true;
    }

    public void Release()
    {
        if (currentCoverPoint is { } c && ReferenceEquals(c.occupant, gameObject)) c.occupant = null;
        currentCoverPoint = null;
    }
}
