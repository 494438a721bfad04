using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Session;
using TowerSweep.Kit;

namespace TowerSweep.Game.Hub;

/// <summary>
/// A sliding door's trigger volume: slides its leaves open or shut when the player walks in, by the door
/// object's tag, and plays the door's part in the level session (the cutscenes through the building's doors).
/// </summary>
public class PlayerDoorInteraction : Component
{
    public const string SuitUpEntranceTag = "SuitUPEntrance";
    public const string SuitUpExitTag = "SuitUPExit";
    public const string NewsRoomEntranceTag = "NewsRoomEntrance";
    public const string FromOutsideTag = "FromOutside";
    public const string FromInsideTag = "FromInside";

    const float Arrived = 0.01f;
    // Repeats at least this often when the toggle happens in a frame that took no game time.
    const float FallbackStep = 1f / 60f;

    public List<Door> doors = new();
    /// <summary>True: the next slide opens the door; false: it closes it.</summary>
    public bool isClose = true;
    /// <summary>The direction flips after every slide, so the door opens and closes again.</summary>
    public bool canHaveHaveMultipleEntry;
    /// <summary>Leaf speed in local units a second.</summary>
    public float slideSpeed = 2f;
    /// <summary>Seconds between the toggle and the first step.</summary>
    public float doorOpenTime;
    /// <summary>Distance left to the target: the farthest leaf's.</summary>
    public float posToCover;
    /// <summary>The door's marker group.</summary>
    public Transform? particleParent;
    /// <summary>The player is inside the volume.</summary>
    public bool triggerOnce;
    public bool isDoorStatusChanging;

    public void ToggleDoor()
    {
        posToCover = 0f;
        foreach (var leaf in doors)
        {
            if (leaf.door is null) continue;
            leaf.targetPosition = isClose ? leaf.endPosition : leaf.startPosition;
            posToCover = MathF.Max(posToCover, Vector3.Distance(leaf.door.LocalPosition, leaf.targetPosition));
        }
        // A second toggle during a slide retargets it rather than running two slides at once.
        CancelInvoke(nameof(SlideDoor));
        float period = Time.deltaTime > 0f ? Time.deltaTime : FallbackStep;
        InvokeRepeating(nameof(SlideDoor), doorOpenTime, period);
    }

    /// <summary>Each leaf moves the door's speed towards its target; the slide ends when the farthest has arrived.</summary>
    public void SlideDoor()
    {
        float step = slideSpeed * Time.deltaTime;
        posToCover = 0f;
        foreach (var leaf in doors)
        {
            if (leaf.door is null) continue;
            float left = Vector3.Distance(leaf.door.LocalPosition, leaf.targetPosition);
            float t = left > 0f ? Math.Clamp(step / left, 0f, 1f) : 1f;
            leaf.door.LocalPosition = Vector3.Lerp(leaf.door.LocalPosition, leaf.targetPosition, t);
            posToCover = MathF.Max(posToCover, Vector3.Distance(leaf.door.LocalPosition, leaf.targetPosition));
        }
        if (posToCover < Arrived) StopSliding();
        else isDoorStatusChanging = true;
    }

    public void StopSliding()
    {
        CancelInvoke(nameof(SlideDoor));
        isDoorStatusChanging = false;
        if (canHaveHaveMultipleEntry) isClose = !isClose;
    }

    /// <summary>For cutscene signals: the door moves with its sound.</summary>
    public void SetDoorStatusSignal()
    {
        ToggleDoor();
        SoundManager.Instance?.PlaySuitupRoomDoorSound();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(KitTags.Player) || triggerOnce) return;
        triggerOnce = true;
        switch (tag)
        {
            case SuitUpEntranceTag:
                if (particleParent is not null)
                {
                    Destroy(particleParent.gameObject);
                    particleParent = null;
                }
                if (isDoorStatusChanging) break;
                // A door left open (the player went out while it was still opening) stays open for the way in.
                if (isClose) SlideWithSound();
                SuitUpManager.RaiseSuitUpRoomEnter();
                break;
            case SuitUpExitTag:
                if (isDoorStatusChanging) break;
                if (particleParent is not null && particleParent.gameObject.ActiveSelf && particleParent.childCount > 1)
                    particleParent.GetChild(1).gameObject.SetActive(false);
                SlideWithSound();
                break;
            case NewsRoomEntranceTag:
                ToggleDoor();
                break;
        }
        PlaySessionPart();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(KitTags.Player)) return;
        triggerOnce = false;
        // The room's entrance closes behind the player, unless it is still moving or already shut.
        if (CompareTag(SuitUpEntranceTag) && !isDoorStatusChanging && !isClose) SlideWithSound();
    }

    void PlaySessionPart()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        if (game.FloorEnd.FightingOver && CompareTag(FromOutsideTag))
        {
            if (particleParent is not null)
            {
                game.SetObjectivePanel(false, "");
                particleParent.gameObject.SetActive(false);
            }
            game.CutsceneEnterGO?.SetActive(true);
            game.Player?.SetActive(false);
            game.CompanionAI?.SetActive(false);
        }
        else if (!game.HaveEnemyWavesFinised && CompareTag(FromInsideTag))
            game.CutsceneExitGO?.SetActive(true);
    }

    void SlideWithSound()
    {
        SoundManager.Instance?.PlaySuitupRoomDoorSound();
        ToggleDoor();
    }
}
