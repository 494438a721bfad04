using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Weapons;

/// <summary>Keeps a character's left hand on the support grip of the gun in its right hand: the player's or an armed enemy's.</summary>
public class GunsIK : Component
{
    public Animator? characterAnimator;
    public WeaponSelectionGameplay? weaponSelectionGameplay;
    public NPCHandler? nPCHandler;
    public Transform? iKTarget;

    public override void Awake()
    {
        if (CompareTag(KitTags.Player))
        {
            characterAnimator = GetComponent<Animator>();
            weaponSelectionGameplay = GameObject.FindObjectOfType<WeaponSelectionGameplay>(includeInactive: true);
        }
        else if (CompareTag(KitTags.Enemy))
        {
            characterAnimator = GetComponent<Animator>();
            nPCHandler = GetComponent<NPCHandler>();
        }
    }

    public override void Start()
    {
        if (characterAnimator is null) return;
        characterAnimator.logWarnings = false;
        // The starting pistol's grip is the pose's own; any other gun has its hand placed at once.
        if (PrefsManager.selectedgun != "P18C") OnAnimatorIK(0);
    }

    public override void OnAnimatorIK(int layerIndex)
    {
        iKTarget = weaponSelectionGameplay != null ? weaponSelectionGameplay.PlayerLeftHandIKTransform : nPCHandler?.EnemyLeftHandIKTransform;
        if (characterAnimator is null || iKTarget is null) return;
        characterAnimator.SetIKPosition(IKGoal.LeftHand, iKTarget.Position);
        characterAnimator.SetIKRotation(IKGoal.LeftHand, iKTarget.Rotation);
    }
}
