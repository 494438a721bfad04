using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Watches one enemy's rendered body for the outline scanner: its outline is drawn only while the body is
/// in view, coming into view starts a scan pulse, and the enemy's death removes its outline. Every enemy
/// death is announced to all of them through <see cref="onEnemyHealthZero"/>; the living ignore it.
/// </summary>
public class EnemyCameraDetection : Component
{
    public static event Action? onEnemyHealthZero;

    public Outline? outline;
    Health? health;

    internal static void RaiseEnemyHealthZero() => onEnemyHealthZero?.Invoke();

    public override void Awake()
    {
        outline = GetComponent<Outline>();
        // Out of view until the view test says otherwise.
        if (outline) outline!.drawn = false;
        health = GetComponentInParent<Health>();
        onEnemyHealthZero += DestroyOutline;
    }

    public override void OnDestroy() => onEnemyHealthZero -= DestroyOutline;

    public override void OnBecameVisible()
    {
        if (Camera.main is null) return;
        if (outline) outline!.drawn = true;
        if (GameManager.Instance is { IsPlayerDead: true }) return;
        EnemyScanner.RaiseEnemyOutlinedWhenVisibleOnCam();
    }

    public override void OnBecameInvisible()
    {
        if (Camera.main is null) return;
        if (outline) outline!.drawn = false;
    }

    public void DestroyOutline()
    {
        if (health is not { isDead: true } || !outline) return;
        Destroy(outline!);
        outline = null;
    }
}
