using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Animations;
using TowerSweep.Kit.Cover;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Keeps the <see cref="GameManager"/>'s cover flags in step with the player's cover: all cleared when the
/// player starts for a cover point (or leaves one), <c>isCoverActive</c> once it is reached, and the side
/// read from the cover layer's aiming state while there.
/// </summary>
public class PlayerCoverState : Component
{
    CoverController? cover;
    Animator? animator;

    public override void Awake()
    {
        cover = GetComponent<CoverController>();
        animator = GetComponent<Animator>();
    }

    public override void OnEnable()
    {
        if (cover is null) return;
        cover.EnteringCover += Clear;
        cover.CoverReached += Reached;
        cover.CoverLeft += Clear;
    }

    public override void OnDisable()
    {
        if (cover is null) return;
        cover.EnteringCover -= Clear;
        cover.CoverReached -= Reached;
        cover.CoverLeft -= Clear;
    }

    static void Clear(CoverPoint point)
    {
        if (GameManager.Instance is not { } game) return;
        game.isCoverActive = false;
        game.LeftSide = false;
        game.rightSide = false;
    }

    static void Reached(CoverPoint point)
    {
        if (GameManager.Instance is { } game) game.isCoverActive = true;
    }

    public override void LateUpdate()
    {
        if (animator is null || animator.LayerCount <= CharacterAnimations.CoverLayer || GameManager.Instance is not { } game) return;
        switch (animator.GetCurrentStateInfo(CharacterAnimations.CoverLayer).name)
        {
            case CharacterAnimations.CoverStandingAimingRight or CharacterAnimations.CoverCrouchingAimingRight:
                game.rightSide = true;
                game.LeftSide = false;
                break;
            case CharacterAnimations.CoverStandingAimingLeft or CharacterAnimations.CoverCrouchingAimingLeft:
                game.rightSide = false;
                game.LeftSide = true;
                break;
        }
    }
}
