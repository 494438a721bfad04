using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.Routines;
using TowerSweep.Game.Settings;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The scan pulse over every outlined enemy, on the camera that carries the outline renderer: a bright
/// filled flash, a short blank, then a thin line for 3 s. It runs on real time, so slow motion and the
/// pause leave its timing alone, and only one runs at a time.
/// </summary>
public class EnemyScanner : Component
{
    /// <summary>A pulse is running.</summary>
    public static bool enemyOulined;

    /// <summary>The aim ray found an enemy while none was outlined.</summary>
    public static event Action? onEnemyOutlinedViaRaycast;
    /// <summary>An enemy came into the camera's view.</summary>
    public static event Action? onEnemyOutlinedWhenVisibleOnCam;
    // Kept for listeners outside the game; nothing here raises it.
#pragma warning disable CS0067
    public static event Action? onEnemyOutlineDisable;
#pragma warning restore CS0067

    public OutlineRenderer? outlineEffect;

    static readonly ScanStep[] Steps =
    [
        new(1.25f, 10f, 0.4f, 0.07f),
        new(0f, 0f, 0f, 0.04f),
        new(2f, 0.5f, 0f, 3f),
    ];

    readonly WaitForSecondsRealtime[] waits = Array.ConvertAll(Steps, s => new WaitForSecondsRealtime(s.Wait));

    internal static void RaiseEnemyOutlinedViaRaycast() => onEnemyOutlinedViaRaycast?.Invoke();

    internal static void RaiseEnemyOutlinedWhenVisibleOnCam() => onEnemyOutlinedWhenVisibleOnCam?.Invoke();

    public override void Awake()
    {
        outlineEffect = GetComponent<OutlineRenderer>();
        DeactivateOutlineOnEnemy();
    }

    public override void OnEnable()
    {
        onEnemyOutlinedViaRaycast += OutlineEnemyEffectViaRaycast;
        onEnemyOutlinedWhenVisibleOnCam += OutlineEnemyEffectWhenVisibleInCam;
    }

    public override void OnDisable() => Unsubscribe();

    public override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        onEnemyOutlinedViaRaycast -= OutlineEnemyEffectViaRaycast;
        onEnemyOutlinedWhenVisibleOnCam -= OutlineEnemyEffectWhenVisibleInCam;
    }

    public void OutlineEnemyEffectViaRaycast()
    {
        if (outlineEffect is null || enemyOulined) return;
        enemyOulined = true;
        StartCoroutine(FillEnemyMeshWithColor());
    }

    public void OutlineEnemyEffectWhenVisibleInCam()
    {
        if (outlineEffect is null || enemyOulined) return;
        StartCoroutine(FillEnemyMeshWithColor());
    }

    IEnumerator FillEnemyMeshWithColor()
    {
        enemyOulined = true;
        for (int i = 0; i < Steps.Length; i++)
        {
            Apply(Steps[i]);
            yield return waits[i];
        }
        DeactivateOutlineOnEnemy();
    }

    public void DeactivateOutlineOnEnemy()
    {
        enemyOulined = false;
        Apply(default);
    }

    void Apply(ScanStep step)
    {
        if (outlineEffect is null) return;
        outlineEffect.lineThickness = step.Thickness;
        outlineEffect.lineIntensity = Accessibility.Glow(step.Intensity);
        outlineEffect.fillAmount = step.Fill * Accessibility.FlashScale;
        OutlinePalette.Paint(outlineEffect);
    }
}
