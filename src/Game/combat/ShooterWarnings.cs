using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Combat;

/// <summary>
/// Where the hits on the player come from. Each hit draws a short red arc around the crosshair on the
/// shooter's side (ahead is up, behind is down), and for a few seconds after its last hit a shooter
/// outside the view is marked by a red arrow at the screen's edge, pointing its way, fading at the end.
/// One slot per shooter: a new shooter takes the slot whose last hit is oldest. Timed on real time, as the
/// edge flash is, so the slow motion after a kill does not hold them.
/// </summary>
public class ShooterWarnings : Component
{
    /// <summary>Edge arrows and arcs, one of each per slot; the arcs are radial fills from the top, clockwise.</summary>
    public Image[] edgeMarkers = [];
    public Image[] arcs = [];
    public float markerSeconds = 3.5f;
    public float markerFadeSeconds = 1f;
    public float arcSeconds = 0.8f;
    public Vector4 margins = ScreenMarkers.DefaultMargins;

    Slot[] slots = [];
    Health? playerHealth;

    struct Slot
    {
        public GameObject? shooter;
        public Health? health;
        public float hitAt;
    }

    public override void Start()
    {
        slots = new Slot[Math.Min(edgeMarkers.Length, arcs.Length)];
        for (int i = 0; i < edgeMarkers.Length; i++) edgeMarkers[i].gameObject.SetActive(false);
        for (int i = 0; i < arcs.Length; i++) arcs[i].gameObject.SetActive(false);
        playerHealth = GameManager.Instance?.player?.GetComponent<Health>();
        if (playerHealth != null) playerHealth.Damaged += OnPlayerHit;
    }

    public override void OnDestroy()
    {
        if (playerHealth != null) playerHealth.Damaged -= OnPlayerHit;
    }

    void OnPlayerHit(Damage damage)
    {
        if (damage.source is not { } shooter || slots.Length == 0) return;
        int pick = 0;
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i].shooter == shooter)
            {
                pick = i;
                break;
            }
            if (LastHit(slots[i]) < LastHit(slots[pick])) pick = i;
        }
        slots[pick] = new Slot { shooter = shooter, health = shooter.GetComponent<Health>(), hitAt = Time.unscaledTime };
    }

    // An empty slot is older than any other.
    static float LastHit(in Slot slot) => slot.shooter == null ? float.NegativeInfinity : slot.hitAt;

    public override void LateUpdate()
    {
        var camera = Camera.main;
        var game = GameManager.Instance;
        bool over = game == null || game.FloorEnd.IsOver;
        var canvas = UISystem.For(World.Require()).CanvasSize;
        var area = ScreenMarkers.Area(canvas, margins);
        for (int i = 0; i < slots.Length; i++)
        {
            ref var slot = ref slots[i];
            if (slot.shooter == null || (slot.health != null && slot.health.isDead)) slot.shooter = null;
            float age = Time.unscaledTime - slot.hitAt;
            bool live = slot.shooter != null && camera != null && !over && age < markerSeconds;
            ShowArc(arcs[i], live && age < arcSeconds, camera, slot.shooter, 1f - age / arcSeconds);
            ShowMarker(edgeMarkers[i], live, camera, slot.shooter, canvas, area, (markerSeconds - age) / markerFadeSeconds);
        }
    }

    static void ShowArc(Image arc, bool show, Camera? camera, GameObject? shooter, float alpha)
    {
        ScreenMarkers.Show(arc, show);
        if (!show) return;
        // The fill runs clockwise from the top; turning it back by half its sweep centres it on the bearing.
        var view = camera!.transform;
        float bearing = ScreenEdge.Bearing(view.Position, view.Rotation, shooter!.transform.Position);
        arc.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (180f * arc.fillAmount - bearing) * MathX.Deg2Rad);
        arc.color = arc.color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    static void ShowMarker(Image marker, bool live, Camera? camera, GameObject? shooter, Vector2 canvas, Rect area, float alpha)
    {
        EdgePlacement at = default;
        if (live)
        {
            var view = camera!.transform;
            at = ScreenEdge.Place(view.Position, view.Rotation, camera.fieldOfView, shooter!.transform.Position + Vector3.UnitY, canvas, area);
        }
        bool show = live && !at.OnScreen;
        ScreenMarkers.Show(marker, show);
        if (!show) return;
        ScreenMarkers.Point(marker, at.Position, at.Degrees);
        marker.color = marker.color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
