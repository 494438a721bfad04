/*
 * Tests four small hub behaviours: a delayed tag trigger, an object that moves onto a target, a
 * loading spinner and the exit to the main menu. Zones supplies the host, the walkers and the
 * volumes, and time passes only as the host is stepped or run. Several checks therefore look just
 * before and just after a delay ends.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Hub;
using TowerSweep.Kit;

namespace TowerSweep.Game.Tests.Hub;

public class TriggerZoneTests
{
    [Fact]
    public void A_tag_trigger_acts_after_its_wait_once_per_entry_of_the_tag_and_logs_every_visitor()
    {
        using var zones = new Zones();
        var trigger = Zones.Volume("Hostage Gate", Tags.Untagged).AddComponent<ObjectTagTrigger>();
        trigger.objectTag = GameTags.Hostage;
        trigger.waitTime = 1f;
        int actions = 0;
        trigger.action += () => actions++;
        var hostage = zones.Walker("Hostage", GameTags.Hostage);

        // The enemy is logged as a visitor but sets off no action, because its tag is not the one
        // asked for.
        zones.Enter(zones.Walker("Grunt", KitTags.Enemy));
        zones.Enter(hostage);
        // Leaving does not cancel the wait already begun, so both entries still lead to an action.
        zones.Leave(hostage);
        zones.Enter(hostage);
        zones.host.Run(0.9);
        Assert.Equal(0, actions);
        // Together with the 0.9 s above this passes the 1 s wait, so the two actions arrive
        // between the checks.
        zones.host.Run(0.2);

        Assert.Equal(2, actions);
        Assert.Contains("Tag Enemy Name = Grunt", zones.host.Log);
        Assert.Equal(2, zones.host.Log.Count(l => l == "Tag Hostage Name = Hostage"));
    }

    [Fact]
    public void A_position_changer_goes_under_its_target_at_once_and_onto_it_a_second_later()
    {
        using var zones = new Zones();
        var target = new GameObject("Holster").transform;
        // Away from the origin and turned by 90 degrees, so keeping the world position and
        // snapping to the target give clearly different results.
        target.SetPositionAndRotation(new Vector3(10f, 1f, 5f), MathX.Euler(0f, 90f, 0f));
        var item = new GameObject("Pistol");
        item.transform.Position = new Vector3(3f, 0f, 0f);
        item.AddComponent<PositionChanger>().targetPosition = target;

        zones.host.Step();
        Assert.Same(target, item.transform.parent);
        // Taking the new parent must not move the item yet; its world position is still where it
        // was placed.
        Zones.AssertAt(new Vector3(3f, 0f, 0f), item.transform.Position);
        zones.host.Run(1);

        Assert.Equal(Vector3.Zero, item.transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, item.transform.LocalRotation);
    }

    [Fact]
    public void The_spinner_keeps_turning_on_real_time_while_the_game_is_paused()
    {
        using var zones = new Zones();
        var spinner = new GameObject("Loading Spinner").AddComponent<Rotation>();
        spinner.diraction = new Vector3(0f, 0f, 2f);
        // Stops scaled game time, so any turning seen after this must come from real time.
        Time.timeScale = 0f;

        zones.host.Run(3);

        // A setting of 2 gives about 30 degrees in 3 s, which is 10 degrees a second.
        float turned = MathX.Angle(Quaternion.Identity, spinner.transform.LocalRotation);
        Assert.InRange(turned, 29.9f, 30.1f);
        // The angle above has no sign. The turned X axis has a Y of sin 30 = 0.5 only if the
        // spinner went the positive way round Z.
        Assert.InRange(Vector3.Transform(Vector3.UnitX, spinner.transform.LocalRotation).Y, 0.49f, 0.51f);
    }

    [Fact]
    public void The_hub_exit_takes_only_the_player_to_the_main_menu_and_clears_the_suit_up_objective()
    {
        using var zones = new Zones();
        var suitUp = new GameObject("Suit Up Manager").AddComponent<SuitUpManager>();
        suitUp.objectivePanelGO = new GameObject("Objective Panel");
        suitUp.objectivePanelTxt = new GameObject("Objective Text", suitUp.objectivePanelGO.transform).AddComponent<Text>();
        suitUp.SetObjectivePanel(true, "Hurry up! There is a task waiting for you");
        // The manager is switched off, yet the exit must still find it and clear its panel. The
        // panel is a separate object and stays active until then.
        suitUp.gameObject.SetActive(false);
        var exit = Zones.Volume("Main Menu Trigger", Tags.Untagged);
        exit.AddComponent<TriggerMainMenuActivation>();
        // Set beforehand so that the reset on leaving can be seen.
        FadeLoadScene.Instance!.IsLevelRestarting = true;

        // A walker without the player's tag must leave the exit armed and the hub loaded, even
        // after a full second.
        zones.Enter(zones.Walker("Companion", Tags.Untagged));
        zones.host.Run(1);
        Assert.Equal(0, zones.host.ActiveScene);
        Assert.True(exit.ActiveSelf);

        zones.Enter(zones.Walker());

        Assert.False(exit.ActiveSelf);
        Assert.False(suitUp.objectivePanelGO.ActiveSelf);
        Assert.False(FadeLoadScene.Instance.IsLevelRestarting);
        // The panel, the flag and the exit change on entry, but the main menu, scene 1, arrives
        // only after the fade, so it gets up to 5 s.
        Assert.True(zones.host.RunUntil(() => zones.host.ActiveScene == 1, timeoutSeconds: 5));
    }
}
