using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Kit.AI;
using TowerSweep.Game.Tutorial;

namespace TowerSweep.Game.Session;

/// <summary>
/// The floor's wave spawner. Spawns wave 0 on its first frame and the next wave once every character of
/// the current one is gone, creates the hostage rescue zone when the third wave starts, and counts kills.
/// Entries that cannot be spawned are logged once, skipped and left out of the totals.
/// </summary>
public class NPCWaveSystem : Component
{
    const float RescueZoneLocalY = -0.51f;

    public WaveGenerator? waveGenerator;
    public List<SpawnPoints> spawnPoints = new();
    public int waveCounter;
    public int currentWaveNPC;
    public int enemyWaveCurrentlyInProgress;
    public int counter;
    public Template? hostageRescueZone;
    public Transform? hostageRescueZoneSpawnPoint;

    bool[][] skipped = [];

    public int TotalNumberOfEnemies { get; private set; }
    public int TotalHostages { get; private set; }
    public int KillEnemyCounter { get; private set; }

    /// <summary>The wave counter after the last next-wave notification.</summary>
    public static int WaveSpawnedCounter { get; private set; }

    /// <summary>A character of the current wave is gone, or a trigger zone asks for the next wave.</summary>
    public static event Action? OnNextWave;

    public static event Action? onEnemyKilled;

    /// <summary>Entries left out because they cannot be spawned.</summary>
    public int SkippedEntries { get; private set; }

    public override void Awake()
    {
        CheckEntries();
        SetTotalEnemies();
    }

    public override void OnEnable()
    {
        waveCounter = 0;
        currentWaveNPC = 0;
        counter = 0;
        OnNextWave += NextWave;
        onEnemyKilled += EnemyKilledCounter;
    }

    public override void OnDisable()
    {
        OnNextWave -= NextWave;
        onEnemyKilled -= EnemyKilledCounter;
    }

    public override void Start()
    {
        enemyWaveCurrentlyInProgress = 0;
        WaveSpawner();
    }

    public void SetTotalEnemies()
    {
        if (waveGenerator is null)
        {
            TotalNumberOfEnemies = 0;
            TotalHostages = 0;
            return;
        }
        int skippedEnemies = 0, skippedHostages = 0;
        for (int w = 0; w < skipped.Length; w++)
            for (int i = 0; i < skipped[w].Length; i++)
            {
                var entry = waveGenerator.npcWavetype[w].nPCCharacteristics[i];
                if (!skipped[w][i] || entry is null) continue;
                if (entry.nPCTypes == NPCType.Hostage) skippedHostages++;
                else skippedEnemies++;
            }
        TotalNumberOfEnemies = waveGenerator.GetTotalEnemiesCount() - skippedEnemies;
        TotalHostages = waveGenerator.GetTotalHostages() - skippedHostages;
    }

    /// <summary>Starts creating every character of the wave <see cref="waveCounter"/>; they appear on a later frame.</summary>
    public void WaveSpawner()
    {
        int w = waveCounter;
        if (waveGenerator is null || w >= waveGenerator.npcWavetype.Count) return;
        var game = GameManager.Instance;
        if (game != null) game.HaveEnemyWavesFinised = false;

        var entries = waveGenerator.npcWavetype[w]?.nPCCharacteristics;
        if (entries is null) return;
        for (int i = 0; i < entries.Count; i++)
        {
            if (IsSkipped(w, i)) continue;
            var npcRef = entries[i].enemies!;
            var handle = npcRef.InstantiateAsync(spawnPoints[w].waveSpawnPoints[i]);
            currentWaveNPC++;
            enemyWaveCurrentlyInProgress++;
            // The entry is looked up in the wave it was requested for: the wave may move on before the copy is ready.
            int wave = w, no = i;
            handle.Completed += h =>
            {
                if (h.Status == AssetStatus.Succeeded) OnAddressableLoaded(h, npcRef, wave, no);
            };
        }
    }

    /// <summary>Sets up one created character from entry <paramref name="no"/> of wave <paramref name="waveCounter"/>.</summary>
    public void OnAddressableLoaded(AssetHandle<GameObject> handle, AssetReference npcRef, int waveCounter, int no)
    {
        if (!handle.IsValid || handle.Result is not { } npc || waveGenerator is null) return;
        var entry = waveGenerator.npcWavetype[waveCounter].nPCCharacteristics[no];

        var handler = npc.GetComponent<NPCHandler>();
        if (handler != null)
        {
            handler.spawnLabel = WaveEntryCheck.Label(waveGenerator.levelNo, waveCounter, no);
            handler.LoadNPCData(entry.nPCTypes, entry.nPCSkillScore, npcRef);
        }
        var hostage = npc.GetComponent<HostageManager>();
        if (hostage != null) hostage.hostageRefr = npcRef;
        TutorialManager.RaiseGetEnemyInTutorial();
        // Wave 0 stands idle until the intro hands control to the player.
        if (waveCounter == 0) npc.GetComponent<AIController>()?.StopAI();
    }

    public void NextWave()
    {
        counter += 1;
        var game = GameManager.Instance;
        if (game != null && game.SpawnWaveOnTrigger && counter == enemyWaveCurrentlyInProgress)
        {
            Advance();
            game.SpawnWaveOnTrigger = false;
        }
        else if (counter == currentWaveNPC)
        {
            Advance();
        }
        WaveSpawnedCounter = waveCounter;
    }

    public void EnemyKilledCounter() => KillEnemyCounter += 1;

    /// <summary>Creates the rescue zone just under its spawn point, upright and at its own size.</summary>
    public void SpawnHostageRescueZone()
    {
        if (hostageRescueZone is null || hostageRescueZoneSpawnPoint == null)
        {
            Debug.LogError($"floor {waveGenerator?.levelNo}: no hostage rescue zone {(hostageRescueZone is null ? "template" : "spawn point")}; the zone is not created");
            return;
        }
        var zone = hostageRescueZone.Instantiate(hostageRescueZoneSpawnPoint).transform;
        zone.Position = hostageRescueZoneSpawnPoint.Position;
        var local = zone.LocalPosition;
        zone.LocalPosition = new Vector3(local.X, RescueZoneLocalY, local.Z);
        zone.LocalScale = Vector3.One;
        zone.Rotation = Quaternion.Identity;
    }

    /// <summary>Raised by every enemy's death and by the wave trigger zones.</summary>
    internal static void RaiseNextWave() => OnNextWave?.Invoke();

    /// <summary>Raised by every enemy's death, right after <see cref="OnNextWave"/>.</summary>
    internal static void RaiseEnemyKilled() => onEnemyKilled?.Invoke();

    void Advance()
    {
        counter = 0;
        waveCounter += 1;
        currentWaveNPC = 0;
        WaveSpawner();
        if (waveCounter == 2) SpawnHostageRescueZone();
    }

    bool IsSkipped(int wave, int entry) => wave < skipped.Length && skipped[wave][entry];

    void CheckEntries()
    {
        SkippedEntries = 0;
        if (waveGenerator is null)
        {
            Debug.LogError($"wave spawner '{name}' has no wave configuration; no character will come");
            skipped = [];
            return;
        }
        var catalog = AssetCatalog.Current;
        var waves = waveGenerator.npcWavetype;
        skipped = new bool[waves.Count][];
        for (int w = 0; w < waves.Count; w++)
        {
            var entries = waves[w]?.nPCCharacteristics;
            skipped[w] = new bool[entries?.Count ?? 0];
            var points = w < spawnPoints.Count ? spawnPoints[w] : null;
            for (int i = 0; i < skipped[w].Length; i++)
            {
                var fault = WaveEntryCheck.Fault(entries![i], points, i, catalog);
                if (fault is null) continue;
                skipped[w][i] = true;
                SkippedEntries++;
                Debug.LogError($"{WaveEntryCheck.Label(waveGenerator.levelNo, w, i)}: {fault}; skipped");
            }
        }
    }
}
