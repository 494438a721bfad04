using TowerSweep.Engine;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Combat;
using TowerSweep.Game.Content.Hub;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hub;

/// <summary>A player in the hub, walking by the movement joystick alone and tapping what shows.</summary>
sealed class HubVisit(GameHost host)
{
    bool thumbDown;

    public readonly GameHost host = host;

    public SuitUpManager Manager => host.World.FindObjects<SuitUpManager>(includeInactive: true).Single();

    public string Objective => host.Find(HubNames.ObjectiveText)?.GetComponent<Engine.UI.Text>()?.text ?? "";

    public GameObject? Player => host.FindWithTag(KitTags.Player);

    public CanvasGroup Joystick => host.World.FindObjects<JoyStickMovement>(includeInactive: true).Single().GetComponentInParent<CanvasGroup>()!;

    public AudioSource Music => SoundManager.Instance!.bgSound!;

    /// <summary>Both leaves of the dressing room's entrance stand apart.</summary>
    public bool EntranceOpen => host.World.FindObjects<PlayerDoorInteraction>().Single(d => d.name == HubNames.EntranceDoor)
        .doors.All(d => Vector3.Distance(d.door!.LocalPosition, d.endPosition) < 0.01f);

    /// <summary>Holds the stick straight up (walking the way the camera looks) until the condition holds.</summary>
    public bool WalkForwardUntil(Func<bool> until, double timeoutSeconds = 15) => WalkUntil(new Vector2(0f, 1f), until, timeoutSeconds);

    /// <summary>Holds the stick at a push (each axis -1 to 1) until the condition holds.</summary>
    public bool WalkUntil(Vector2 push, Func<bool> until, double timeoutSeconds = 15)
    {
        var home = ControlsHud.JoystickHome;
        float range = host.World.FindObject<JoyStickMovement>()?.MovementRange ?? 100f;
        if (!thumbDown)
        {
            host.Step();
            host.PointerDown(home);
            host.Step();
        }
        thumbDown = true;
        host.PointerDrag(home + push * range);
        return host.RunUntil(until, timeoutSeconds);
    }

    public void LetGo()
    {
        if (thumbDown) host.PointerUp(ControlsHud.JoystickHome);
        thumbDown = false;
        host.Step();
    }

    /// <summary>From the start of the corridor to the suit-up button: through the door and the room-enter cut-scene.</summary>
    public void WalkIntoDressingRoom()
    {
        Assert.True(WalkForwardUntil(() => host.Find(HubNames.RoomEnterCutscene) is not null), "the officer never reached the dressing room's door");
        LetGo();
        Assert.True(host.RunUntil(() => host.Find(HubNames.SuitUpButton) is not null, 10), "the suit-up button never showed");
    }

    /// <summary>Taps the suit-up button and waits for the suited officer to take over.</summary>
    public void SuitUp()
    {
        host.Tap(HubNames.SuitUpButton);
        Assert.True(host.RunUntil(() => host.Find(HubNames.SuitedOfficer) is not null, 10), "the suited officer never took over");
    }
}
