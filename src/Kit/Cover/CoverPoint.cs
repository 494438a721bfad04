using TowerSweep.Engine.Physics;

namespace TowerSweep.Kit.Cover;

/// <summary>
/// A place to take cover: a line <see cref="width"/> metres wide through the object, behind an obstacle
/// that lies ahead along the object's forward. Its trigger (made when missing) lets the player walk in;
/// an AI reserves it through <see cref="occupant"/>. Low cover is crouched behind.
/// </summary>
public sealed class CoverPoint : Component
{
    public float width = 2f;
    public bool isLowCover;
    /// <summary>Depth of the trigger in front of and behind the line, in metres.</summary>
    public float depth = 1.4f;
    /// <summary>The AI character holding this cover, if any.</summary>
    public GameObject? occupant;

    public bool IsFree => occupant == null;

    public override void Awake()
    {
        if (GetComponent<Collider>() is not null) return;
        var trigger = gameObject.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, 1f, 0f);
        trigger.size = new Vector3(width + 0.6f, 2f, depth);
    }

    public override void OnEnable() => Registry<CoverPoint>.Of(World.Require()).Add(this);

    public override void OnDisable() => Registry<CoverPoint>.Of(World.Require()).Remove(this);

    /// <summary>The nearest point of the cover line to a position, at the line's height.</summary>
    public Vector3 StandPoint(Vector3 from)
    {
        var t = transform;
        var along = t.Right;
        float offset = Math.Clamp(Vector3.Dot(from - t.Position, along), -width * 0.5f, width * 0.5f);
        return t.Position + along * offset;
    }

    /// <summary>True when a position stands right of the line's middle, so aiming goes round the right edge.</summary>
    public bool IsRightSide(Vector3 position) => Vector3.Dot(position - transform.Position, transform.Right) >= 0f;

    /// <summary>Whether the cover stands between its line and a threat at the position.</summary>
    public bool Faces(Vector3 threat) => Vector3.Dot(MathX.Flat(threat - transform.Position), MathX.Flat(transform.Forward)) > 0f;
}
