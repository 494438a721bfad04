using TowerSweep.Engine;
using TowerSweep.Game.Core;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Session;

/// <summary>
/// A test screen for trying the enemy templates one at a time: picks which one to show after a reload
/// of the start scene, and toggles the player's lock-on. Its buttons call the operations.
/// </summary>
public class NPCSelection : Component
{
    public List<GameObject> npcTypes = new();
    public GameObject? npcSelectionPanel;
    public ShooterManager? shooterManager;
    public bool lockCheck;
    public GameObject? lockButton;

    /// <summary>Remembers the choice and starts the start scene again, where <see cref="LoadNPC"/> shows it.</summary>
    public void NPCSelected(int npcNo)
    {
        PrefsManager.npcTypre = npcNo;
        SceneManager.LoadScene(BuildIndex.Hub);
    }

    public void LoadNPC()
    {
        foreach (var npc in npcTypes)
            if (npc != null) npc.SetActive(false);
        int chosen = PrefsManager.npcTypre;
        if (chosen >= 0 && chosen < npcTypes.Count && npcTypes[chosen] != null) npcTypes[chosen].SetActive(true);
        else Debug.LogWarning($"NPCSelection: no enemy {chosen} to show among {npcTypes.Count}");
    }

    public void EnableDisableLock()
    {
        lockCheck = !lockCheck;
        if (lockButton != null) lockButton.SetActive(lockCheck);
        if (shooterManager != null) shooterManager.lockOn = lockCheck;
        if (npcSelectionPanel != null) npcSelectionPanel.SetActive(false);
    }

    public void RestartScene() => SceneManager.LoadScene(BuildIndex.Hub);
}
