using TowerSweep.Engine;
using TowerSweep.Engine.Physics;
using TowerSweep.Game.Progress;
using TowerSweep.Kit;

namespace TowerSweep.Game.Session;

/// <summary>
/// A zone of the level that, once the gameplay tutorial is over, lets the player call the next wave early
/// by walking in. Acts once per scene; <see cref="waveNumber"/> only says whether the zone is live.
/// </summary>
public class SpawnWaveOnTrigger : Component
{
    public WaveNumber waveNumber;
    public bool isUsedToSpawnWave;

    public override void Start() => isUsedToSpawnWave = false;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(KitTags.Player)) return;
        if (waveNumber is not (WaveNumber.Wave2 or WaveNumber.Wave3)) return;
        var game = GameManager.Instance;
        bool tutorialDone = game?.TutorialDone ?? PrefsManager.GamplayTutorialFirstTime == 1;
        if (!tutorialDone || isUsedToSpawnWave) return;

        isUsedToSpawnWave = true;
        if (game != null) game.SpawnWaveOnTrigger = true;
        NPCWaveSystem.RaiseNextWave();
    }
}
