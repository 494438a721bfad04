using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Cutscenes;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Tweening;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Session;

/// <summary>
/// The boss's entrance: as soon as he joins the fight the game holds still while a camera pushes in on
/// him for a moment of real time, his name across the screen, and his health bar stays up from then on.
/// The camera stands in front of him where the room leaves space, or round him where it does not.
/// </summary>
public class BossEntrance : Component
{
    public const string CameraName = "Boss Entrance Camera";
    const float Clearance = 0.35f;
    const float NearestShot = 1.4f;
    const int Headings = 8;

    static readonly int Walls = Layers.Mask(Layers.Default, KitLayers.Cover);

    public string displayName = "";
    /// <summary>How long the camera stays on him, in seconds of real time.</summary>
    public float lookSeconds = 1.6f;
    /// <summary>How far in front of him the shot starts; it pushes in by a fifth.</summary>
    public float distance = 4.4f;
    public float fieldOfView = 45f;

    Health? health;
    AIController? ai;
    GameObject? shot;
    bool introduced;

    /// <summary>The camera is on him and the game is holding still.</summary>
    public bool IsShowing => shot != null;

    public override void Awake()
    {
        health = GetComponent<Health>();
        ai = GetComponent<AIController>();
    }

    public override void Update()
    {
        if (introduced || health is null) return;
        var game = GameManager.Instance;
        // He enters when he starts fighting; on a floor that has ended or stands still, he waits for it to go on.
        if (health.isDead || ai is { IsRunning: false } || game == null || game.isPaused || game.FloorEnd.IsOver || Time.timeScale <= 0f) return;
        introduced = true;
        BossBar.Instance?.Follow(health, displayName);
        StartCoroutine(Entrance(game));
    }

    public override void OnDisable() => EndShot(GameManager.Instance);

    IEnumerator Entrance(GameManager game)
    {
        Time.timeScale = 0f;
        shot = new GameObject(CameraName);
        shot.AddComponent<CutsceneCamera>().fieldOfView = fieldOfView;
        BossBar.Instance?.ShowTitle(true);

        var (eye, look) = Framing();
        var end = look + (eye - look) * 0.8f;
        for (float t = 0f; t < lookSeconds; t += Time.unscaledDeltaTime)
        {
            var at = Vector3.Lerp(eye, end, Easing.Evaluate(Ease.OutQuad, t / lookSeconds));
            shot.transform.SetPositionAndRotation(at, MathX.LookRotation(look - at));
            yield return null;
        }
        EndShot(game);
    }

    void EndShot(GameManager? game)
    {
        if (shot == null) return;
        Destroy(shot);
        shot = null;
        BossBar.Instance?.ShowTitle(false);
        // A pause taken meanwhile keeps the game still; otherwise the fight goes on at full speed.
        if (Time.timeScale == 0f && (game == null || !game.isPaused && !game.FloorEnd.IsOver)) Time.timeScale = 1f;
    }

    /// <summary>Where the camera stands and what it looks at: the whole of him, from about his eyes' height.</summary>
    (Vector3 eye, Vector3 look) Framing()
    {
        float height = GetComponent<CharacterController>()?.height ?? 2f;
        var look = transform.Position + new Vector3(0f, height * 0.6f, 0f);
        var rise = new Vector3(0f, height * 0.3f, 0f);
        var forward = MathX.Flat(transform.Forward);
        if (forward.LengthSquared() < 1e-6f) forward = Vector3.UnitZ;
        forward = Vector3.Normalize(forward);

        var best = look + forward * NearestShot;
        float bestRoom = 0f;
        for (int i = 0; i < Headings; i++)
        {
            // Front first, then turning round him to either side.
            float degrees = (i + 1) / 2 * (360f / Headings) * (i % 2 == 0 ? 1f : -1f);
            var way = Vector3.Transform(forward, MathX.Euler(0f, degrees, 0f));
            var toEye = Vector3.Normalize(way * distance + rise);
            float room = PhysicsQuery.Raycast(look, toEye, out var hit, distance + Clearance, Walls) ? hit.distance - Clearance : distance;
            if (room <= bestRoom) continue;
            best = look + toEye * room;
            bestRoom = room;
            if (room >= distance) break;
        }
        return (best, look);
    }
}
