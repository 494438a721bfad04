using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Engine.Navigation;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Building;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Cover;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Hosting;

/// <summary>
/// Plays a floor through the same inputs a person uses: a thumb on the movement joystick and the look
/// axes for the camera; aiming and firing stay the game's own. How it fights is its
/// <see cref="ScriptedPlayerKind"/>; with the floor clear it walks into the rescue zone, then to the
/// elevator. Outside the news building it first walks in at the front door.
/// </summary>
public sealed class ScriptedPlayer
{
    const float Radius = 0.35f;
    const float Height = 1.8f;
    const float StepHeight = 0.3f;
    const float ChestHeight = 1.2f;
    const float MaxTurnPerFrame = 12f;
    const float ReplanSeconds = 0.25f;
    const float CornerReached = 0.4f;
    const float ShootingRangeShare = 0.75f;
    const float StickReach = 0.95f;
    const string EntranceTrigger = "Entrance Trigger";
    const float CoverSearchRadius = 9f;
    const float CoverReach = 24f;
    const float BlindCoverSeconds = 2.5f;
    const float HuntSeconds = 2f;
    const float ReachCoverSeconds = 4f;
    const float StuckCheckSeconds = 1f;
    const float StuckDistance = 0.3f;
    const float SidestepSeconds = 0.6f;
    const float GrudgeSeconds = 4f;

    readonly World world;
    readonly InputFeed input;
    readonly JoystickThumb thumb;
    readonly GameHost? host;
    readonly ScriptedPlayerKind kind;
    readonly List<Vector3> corners = new();
    CoverPoint? coverGoal;
    float blindInCover;
    float toCover;
    float huntLeft;
    float sinceReplan = float.MaxValue;
    int nextCorner;
    Vector3 plannedFor;
    float sinceStuckCheck;
    Vector3 stuckCheckedAt;
    float sidestepLeft;
    float sidestepSide = 1f;
    float lastHealth = float.MaxValue;
    GameObject? attacker;
    float grudgeLeft;

    public ScriptedPlayer(GameHost host, ScriptedPlayerKind kind = ScriptedPlayerKind.Hunter) : this(host.World, host.Input, kind)
    {
        this.host = host;
    }

    /// <summary>A player for a world some other loop steps, acting through its input feed: call <see cref="Act"/> before each of its frames.</summary>
    public ScriptedPlayer(World world, InputFeed input, ScriptedPlayerKind kind = ScriptedPlayerKind.Hunter)
    {
        this.world = world;
        this.input = input;
        thumb = new JoystickThumb(world, input);
        this.kind = kind;
    }

    /// <summary>Where someone shows the player to go before anything else (a lesson's cover, say); null when nobody does.</summary>
    public GameObject? ShownTo { get; set; }

    /// <summary>What the player is heading for, for messages.</summary>
    public string Heading { get; private set; } = "nothing yet";

    /// <summary>Plays frame by frame until the condition holds; false when the seconds run out first.</summary>
    public bool PlayUntil(Func<bool> done, double seconds)
    {
        if (host is null) throw new InvalidOperationException("PlayUntil steps a headless host; a player of another loop acts through Act");
        for (double t = 0; t < seconds; t += host.Options.FrameTime)
        {
            if (done()) return Release(true);
            Act();
            host.Step();
        }
        return Release(done());
    }

    bool Release(bool result)
    {
        LetGo();
        return result;
    }

    /// <summary>Lifts the thumb and stops turning the camera.</summary>
    public void LetGo()
    {
        thumb.Hold(Vector2.Zero);
        Look(0f, 0f);
    }

    // Through the input feed, as the window's mouse turns the camera, so recordings keep it.
    void Look(float x, float y)
    {
        input.Axis(InputAxes.MouseX, x);
        input.Axis(InputAxes.MouseY, y);
    }

    /// <summary>One frame's inputs, from what the floor shows now.</summary>
    public void Act()
    {
        Look(0f, 0f);
        var game = GameManager.Instance;
        var player = game?.player;
        var aim = player?.GetComponent<PlayerAim>();
        if (game is null || player is null || aim?.camPos is null || !game.joystickContainer!.ActiveInHierarchy)
        {
            Heading = "waiting for control";
            thumb.Hold(Vector2.Zero);
            return;
        }

        if (ShownTo is { ActiveInHierarchy: true } shown)
        {
            Heading = shown.Name;
            WalkToward(player.transform.Position, shown.transform.Position);
            LookAlong(player.transform.Position);
            return;
        }
        if (kind == ScriptedPlayerKind.Statue)
        {
            Heading = "standing still";
            thumb.Hold(Vector2.Zero);
            return;
        }
        if (NearestEnemy(player.transform.Position) is { } enemy)
        {
            if (kind == ScriptedPlayerKind.Newcomer)
            {
                FightAsNewcomer(player, aim, enemy);
                return;
            }
            Heading = "enemy " + enemy.Name;
            var chest = Chest(enemy);
            LookAt(aim.camPos, chest);
            bool inRange = Vector3.Distance(aim.camPos.Position, chest) < aim.maxDistanceToAim * ShootingRangeShare;
            // The gun must see the target as well as the camera: from over the shoulder the view can pass a
            // door jamb that the muzzle, a little to the side, is pressed against.
            var muzzle = player.GetComponent<ShooterManager>()?.rightHandWeapon?.MuzzlePosition ?? aim.camPos.Position;
            bool clear = inRange && ClearShot(aim.camPos.Position, chest, enemy, game.enemyLayer) && ClearShot(muzzle, chest, enemy, game.enemyLayer);
            if (kind == ScriptedPlayerKind.Careful && FightFromCover(player, enemy.transform.Position, clear)) return;
            if (clear) thumb.Hold(Vector2.Zero);
            else WalkToward(player.transform.Position, enemy.transform.Position);
            return;
        }

        var goal = Goal(game);
        Heading = goal?.Name ?? "nowhere";
        if (goal is null) { thumb.Hold(Vector2.Zero); return; }
        WalkToward(player.transform.Position, goal.transform.Position);
        LookAlong(player.transform.Position);
    }

    /// <summary>
    /// Turns on whoever shot it last and stands facing them until they fall or leave it alone for a few
    /// seconds; otherwise walks at the nearest enemy looking ahead, and stops while the aim holds someone.
    /// </summary>
    void FightAsNewcomer(GameObject player, PlayerAim aim, GameObject nearest)
    {
        float dt = Time.unscaledDeltaTime;
        var health = player.GetComponent<Health>();
        float now = health?.currentHealth ?? 0f;
        if (now < lastHealth && health!.lastDamage.source?.GetComponentInParent<Health>() is { } hurt && hurt.CompareTag(KitTags.Enemy))
        {
            attacker = hurt.gameObject;
            grudgeLeft = GrudgeSeconds;
        }
        lastHealth = now;
        grudgeLeft -= dt;
        if (attacker is not null && (grudgeLeft <= 0f || attacker.GetComponent<Health>() is not { isDead: false })) attacker = null;

        if (attacker is not null)
        {
            Heading = "shot by " + attacker.Name;
            LookAt(aim.camPos!, Chest(attacker));
            thumb.Hold(Vector2.Zero);
            return;
        }
        Heading = "enemy " + nearest.Name;
        if (aim.isInAim)
        {
            thumb.Hold(Vector2.Zero);
            return;
        }
        WalkToward(player.transform.Position, nearest.transform.Position);
        LookAlong(player.transform.Position);
    }

    static Vector3 Chest(GameObject enemy) => enemy.transform.Position + new Vector3(0f, ChestHeight, 0f);

    /// <summary>True while cover decides the move: on the way to a cover line, or holding one with a shot or waiting for one.</summary>
    bool FightFromCover(GameObject player, Vector3 enemy, bool clearShot)
    {
        float dt = Time.unscaledDeltaTime;
        if (huntLeft > 0f)
        {
            huntLeft -= dt;
            return false;
        }
        var here = player.transform.Position;
        if (player.GetComponent<CoverController>() is { IsInCover: true, CurrentCover: { } holding } && holding.Faces(enemy))
        {
            coverGoal = null;
            toCover = 0f;
            blindInCover = clearShot ? 0f : blindInCover + dt;
            if (blindInCover < BlindCoverSeconds)
            {
                thumb.Hold(Vector2.Zero);
                return true;
            }
            // Nobody to shoot from here: go and find them.
            blindInCover = 0f;
            huntLeft = HuntSeconds;
            return false;
        }
        if (coverGoal is null || !coverGoal.Faces(enemy) || !coverGoal.IsActiveAndEnabled) coverGoal = NearestCover(here, enemy);
        if (coverGoal is null) return false;
        // Still not in cover after a while of heading there (a cover whose trigger was entered earlier does not
        // take a player already standing in it): walk off and come back.
        toCover += dt;
        if (toCover >= ReachCoverSeconds)
        {
            toCover = 0f;
            coverGoal = null;
            huntLeft = HuntSeconds;
            return false;
        }
        WalkToward(here, coverGoal.StandPoint(here));
        return true;
    }

    CoverPoint? NearestCover(Vector3 from, Vector3 enemy)
    {
        CoverPoint? best = null;
        float bestDistance = CoverSearchRadius * CoverSearchRadius;
        foreach (var point in world.FindObjects<CoverPoint>())
        {
            if (!point.IsFree || !point.Faces(enemy) || Vector3.DistanceSquared(point.transform.Position, enemy) > CoverReach * CoverReach) continue;
            float d = Vector3.DistanceSquared(from, point.StandPoint(from));
            if (d < bestDistance) { bestDistance = d; best = point; }
        }
        return best;
    }

    GameObject? Goal(GameManager game)
    {
        // Floor 1 from the street: in at the front door first.
        if (world.Find(EntranceTrigger) is { } entrance) return entrance;
        bool rescued = game.objectivePanelTxt?.text == HostageRescueZoneTrigger.NextFloorObjective;
        if (!rescued && world.Find(RescueZoneTemplate.Address) is { } zone) return zone;
        return world.Find(OfficeKit.ElevatorTriggerName);
    }

    GameObject? NearestEnemy(Vector3 from)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in world.FindAllWithTag(KitTags.Enemy))
        {
            if (enemy.GetComponent<Health>() is not { isDead: false }) continue;
            float d = Vector3.DistanceSquared(from, enemy.transform.Position);
            if (d < bestDistance) { bestDistance = d; best = enemy; }
        }
        return best;
    }

    static bool ClearShot(Vector3 from, Vector3 to, GameObject enemy, int enemyLayer)
    {
        var direction = to - from;
        if (!PhysicsQuery.Raycast(from, Vector3.Normalize(direction), out var hit, direction.Length() + 1f, enemyLayer)) return false;
        return hit.transform is { } t && (t.gameObject == enemy || t.IsChildOf(enemy.transform));
    }

    void WalkToward(Vector3 from, Vector3 goal)
    {
        sinceReplan += Time.unscaledDeltaTime;
        if (sinceReplan >= ReplanSeconds || Vector3.DistanceSquared(goal, plannedFor) > 1f)
        {
            sinceReplan = 0f;
            plannedFor = goal;
            nextCorner = 0;
            if (!NavigationPaths.Calculate(world, from, goal, Radius, Height, StepHeight, corners)) corners.Clear();
        }
        while (nextCorner < corners.Count - 1 && MathX.Flat(corners[nextCorner] - from).Length() < CornerReached) nextCorner++;
        var toward = nextCorner < corners.Count ? corners[nextCorner] : goal;
        var flat = MathX.Flat(toward - from);
        if (flat.LengthSquared() < 0.01f) { thumb.Hold(Vector2.Zero); return; }
        flat = Unstick(from, Vector3.Normalize(flat));

        var rig = world.FindObject<ThirdPersonCamera>();
        var forward = rig?.FlatForward ?? Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var direction = Vector3.Normalize(flat);
        thumb.Hold(new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)) * StickReach);
    }

    /// <summary>
    /// Someone standing in the way (the companion, a hostage, a body) is not on the plan: walking into them
    /// for a second without getting anywhere turns the next moment into a sidestep, one side then the other.
    /// </summary>
    Vector3 Unstick(Vector3 from, Vector3 direction)
    {
        float dt = Time.unscaledDeltaTime;
        if (sidestepLeft > 0f)
        {
            sidestepLeft -= dt;
            return Vector3.Normalize(direction + sidestepSide * 1.5f * new Vector3(direction.Z, 0f, -direction.X));
        }
        sinceStuckCheck += dt;
        if (sinceStuckCheck < StuckCheckSeconds) return direction;
        sinceStuckCheck = 0f;
        bool stuck = MathX.Flat(from - stuckCheckedAt).Length() < StuckDistance;
        stuckCheckedAt = from;
        if (!stuck) return direction;
        sidestepLeft = SidestepSeconds;
        sidestepSide = -sidestepSide;
        sinceReplan = float.MaxValue;
        return direction;
    }

    /// <summary>Turns the camera toward where the walk goes, so the way ahead is in view.</summary>
    void LookAlong(Vector3 from)
    {
        if (nextCorner >= corners.Count || world.FindObject<ThirdPersonCamera>() is not { } rig) return;
        var flat = MathX.Flat(corners[nextCorner] - from);
        if (flat.LengthSquared() < 0.01f) return;
        input.Axis(InputAxes.MouseX, Math.Clamp(SignedYaw(rig.FlatForward, flat), -MaxTurnPerFrame, MaxTurnPerFrame));
    }

    void LookAt(Transform eye, Vector3 point)
    {
        var want = point - eye.Position;
        var have = eye.Forward;
        Look(Math.Clamp(SignedYaw(have, want), -MaxTurnPerFrame, MaxTurnPerFrame), Math.Clamp(Elevation(want) - Elevation(have), -MaxTurnPerFrame, MaxTurnPerFrame));
    }

    static float SignedYaw(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(to.X, to.Z) - MathF.Atan2(from.X, from.Z);
        float degrees = MathX.Wrap360(a * 180f / MathF.PI);
        return degrees > 180f ? degrees - 360f : degrees;
    }

    static float Elevation(Vector3 v) => MathF.Atan2(v.Y, MathF.Sqrt(v.X * v.X + v.Z * v.Z)) * 180f / MathF.PI;
}
