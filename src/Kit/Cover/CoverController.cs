using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Physics;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Kit.Cover;

/// <summary>
/// The player's cover: walking into a cover point's trigger starts entering it (the body slides onto the
/// cover line), reaching the line puts the player in cover, and walking out of the trigger leaves it.
/// While in cover the animator's cover layer shows the standing or crouching aim state of the side the
/// player stands on.
/// </summary>
public class CoverController : Component
{
    CoverPoint? cover;
    CharacterController? controller;
    Animator? animator;
    Health? health;

    /// <summary>Metres per second of the slide onto the cover line.</summary>
    public float enterSpeed = 3f;

    /// <summary>The player started entering or moving to a cover point.</summary>
    public event Action<CoverPoint>? EnteringCover;
    /// <summary>The player reached the cover line and is in cover.</summary>
    public event Action<CoverPoint>? CoverReached;
    /// <summary>The player left the cover point (walked away, or it went away).</summary>
    public event Action<CoverPoint>? CoverLeft;

    public CoverPoint? CurrentCover => cover;
    public bool IsInCover { get; private set; }
    public bool IsEntering => cover is not null && !IsInCover;
    public bool IsRightSide { get; private set; } = true;

    public override void Awake()
    {
        controller = GetComponent<CharacterController>();
        animator = GetComponent<Animator>();
        health = GetComponent<Health>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<CoverPoint>() is not { } point || ReferenceEquals(point, cover) || health is { isDead: true }) return;
        if (cover is not null) Leave();
        cover = point;
        IsInCover = false;
        EnteringCover?.Invoke(point);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (cover is not null && ReferenceEquals(other.gameObject, cover.gameObject)) Leave();
    }

    public override void OnDisable()
    {
        if (cover is not null) Leave();
    }

    public override void Update()
    {
        if (cover is null) return;
        if (cover.IsDestroyed || health is { isDead: true })
        {
            Leave();
            return;
        }
        var pos = transform.Position;
        if (!IsInCover)
        {
            var gap = MathX.Flat(cover.StandPoint(pos) - pos);
            float step = enterSpeed * Time.deltaTime;
            if (gap.Length() <= MathF.Max(step, 0.05f))
            {
                controller?.Move(gap);
                IsInCover = true;
                CoverReached?.Invoke(cover);
            }
            else controller?.Move(Vector3.Normalize(gap) * step);
        }
        IsRightSide = cover.IsRightSide(transform.Position);
        ShowInAnimator();
    }

    void ShowInAnimator()
    {
        if (animator is null) return;
        animator.SetBool(CharacterAnimations.InCover, IsInCover);
        animator.SetBool(CharacterAnimations.CoverCrouch, cover is { isLowCover: true });
        animator.SetBool(CharacterAnimations.CoverRight, IsRightSide);
    }

    void Leave()
    {
        var left = cover;
        cover = null;
        IsInCover = false;
        animator?.SetBool(CharacterAnimations.InCover, false);
        if (left is not null) CoverLeft?.Invoke(left);
    }
}
