/*
 * Checks that a chosen enemy type outlives a scene change and that the lock switches on and off.
 * The choice travels through the saved preferences: one component stores it and leaves the scene,
 * and a second one, built afterwards, loads it.
 */
using TowerSweep.Engine;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Tests.Session;

public class NPCSelectionTests
{
    [Fact]
    public void The_chosen_enemy_survives_the_restart_and_is_the_only_one_shown_and_the_lock_toggles()
    {
        using var host = GameHost.Start(new GameHostOptions { StartScene = 3 });
        var selection = new GameObject("NPC Selection").AddComponent<NPCSelection>();
        selection.NPCSelected(2);
        host.Step();
        Assert.Equal(0, host.ActiveScene);
        Assert.Equal(2, host.Prefs.GetInt("npcTypre"));

        // A fresh component holds nothing of the first one's state, so what LoadNPC shows can come
        // only from the saved index: 2 lights the third entry.
        selection = new GameObject("NPC Selection").AddComponent<NPCSelection>();
        for (int i = 0; i < 3; i++) selection.npcTypes.Add(new GameObject("Enemy " + i));
        selection.npcSelectionPanel = new GameObject("Panel");
        selection.lockButton = new GameObject("Lock");
        selection.shooterManager = new GameObject("Player").AddComponent<ShooterManager>();
        selection.LoadNPC();
        Assert.Equal([false, false, true], selection.npcTypes.Select(n => n.ActiveSelf));

        // The first call also closes the selection panel; the second undoes all three signs of the
        // lock.
        selection.EnableDisableLock();
        Assert.True(selection.lockCheck && selection.lockButton.ActiveSelf && selection.shooterManager.lockOn);
        Assert.False(selection.npcSelectionPanel.ActiveSelf);
        selection.EnableDisableLock();
        Assert.False(selection.lockCheck || selection.lockButton.ActiveSelf || selection.shooterManager.lockOn);
    }
}
