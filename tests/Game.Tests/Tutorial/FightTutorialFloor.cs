using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Game.Tests.Content;
using TowerSweep.Game.Tests.Session;
using TowerSweep.Game.Tutorial;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Tutorial;

/// <summary>Floor 1 inside, for a player who has not had the fight tutorial, with the pieces the stories look at.</summary>
sealed class FightTutorialFloor : IDisposable
{
    public readonly GameHost host;

    FightTutorialFloor(GameHost host) { this.host = host; }

    /// <summary>Up to the end of the opening shot; <paramref name="beforeIntroEnds"/> may spoil the scene data first.</summary>
    public static FightTutorialFloor Start(Action<FightTutorialFloor>? beforeIntroEnds = null)
    {
        var floor = new FightTutorialFloor(Floors.Start(BuildIndex.FirstFloor, tutorialDone: false));
        floor.host.Step(3);
        beforeIntroEnds?.Invoke(floor);
        floor.host.Run(Floors.IntroSeconds);
        return floor;
    }

    public TutorialManager Tutorial => host.World.FindObjects<TutorialManager>(includeInactive: true).Single();

    public GameManager Game => GameManager.Instance!;

    public GameObject Player => host.FindWithTag(KitTags.Player)!;

    public TutorialFader? Spotlight => host.FindObject<TutorialFader>();

    public bool Shows(string name) => host.Find(name) is not null;

    public List<GameObject> Enemies => host.FindAllWithTag(KitTags.Enemy);

    public GameObject TutorialEnemy => Tutorial.enemyNPC!;

    public static bool Fights(GameObject character) =>
        character.GetComponent<AIController>()!.IsRunning && !character.GetComponent<Health>()!.isImmortal;

    public bool CompanionFights => Game.companionAI!.ActiveSelf && Game.companionAI.GetComponent<AIController>()!.IsRunning;

    /// <summary>The kill objective panel has left its hidden place.</summary>
    public bool KillObjectiveShown => Game.killenemyObjectivePanel!.anchoredPosition.Y < KillObjectiveHidden;

    public const float KillObjectiveHidden = 102f;

    /// <summary>A finger down on the joystick's ring, dragged to the right, and lifted; the sideways axis it gave.</summary>
    public float DragJoystick()
    {
        var ring = Tutorial.playerJoystickBG!;
        var at = ring.LocalToCanvas(ring.rect.center);
        host.PointerDown(at);
        host.PointerDrag(at + new Vector2(80f, 0f));
        host.Step();
        float sideways = VirtualInput.GetAxis("Horizontal");
        host.PointerUp(at + new Vector2(80f, 0f));
        host.Step();
        return sideways;
    }

    /// <summary>Floor 1 loaded again, as walking in from the street does, up to the end of its opening shot.</summary>
    public void EnterAgain()
    {
        GameManager.hasEntererdBuilding = true;
        host.World.LoadNow(BuildIndex.FirstFloor);
        host.Run(Floors.IntroSeconds + 0.1);
    }

    /// <summary>The player stands in the cover spot, then steps out again.</summary>
    public void WalkIntoCover()
    {
        var away = Player.transform.Position;
        Player.transform.Position = Tutorial.coverColPos!.Position;
        host.Step(3);
        Player.transform.Position = away;
        host.Step(3);
    }

    public void Kill(GameObject enemy)
    {
        WaveFloor.Shoot(enemy);
        host.Run(0.5);
    }

    public void Dispose() => host.Dispose();
}
