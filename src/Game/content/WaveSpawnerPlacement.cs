using TowerSweep.Engine;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content;

/// <summary>Puts a floor's wave spawner into the scene being built: its waves, its spawn points and its rescue zone.</summary>
public static class WaveSpawnerPlacement
{
    const float RescueZoneDrop = 0.51f;

    /// <summary>The spawner of floor 1 to 4 of an area, woken once every field is set; null with a log line when the floor has no waves.</summary>
    public static NPCWaveSystem? Place(int area, int floor, Transform? parent = null)
    {
        var generator = Waves(area, floor);
        var layout = Resources.Load<WaveSpawnLayout>(SessionContent.SpawnsPath(area, floor));
        if (generator is null || layout is null) return null;

        using (World.Require().BeginBuild())
        {
            var root = new GameObject("NPC Wave System", parent);
            var waves = root.AddComponent<NPCWaveSystem>();
            waves.waveGenerator = generator;
            for (int w = 0; w < layout.waves.Count; w++)
            {
                var points = new SpawnPoints();
                var spots = layout.waves[w] ?? [];
                for (int i = 0; i < spots.Count; i++) points.waveSpawnPoints.Add(Point($"Wave {w} Spawn {i}", root.transform, spots[i]));
                waves.spawnPoints.Add(points);
            }
            waves.hostageRescueZone = RescueZoneTemplate.Template;
            var zone = layout.rescueZone ?? new SpawnSpot();
            waves.hostageRescueZoneSpawnPoint = Point("Hostage Rescue Zone Spawn", root.transform, zone);
            waves.hostageRescueZoneSpawnPoint.Position += new Vector3(0f, RescueZoneDrop, 0f);
            return waves;
        }
    }

    static WaveGenerator? Waves(int area, int floor)
    {
        var path = SessionContent.WavesPath(area, floor);
        if (area == 0) return Resources.Load<WaveGenerator>(path);
        if (Resources.Load<AreaWaves>(path) is not { } own) return null;
        return Resources.Load<WaveGenerator>(own.from) is { } basis ? own.Build(basis) : null;
    }

    static Transform Point(string name, Transform parent, SpawnSpot? spot)
    {
        var t = new GameObject(name, parent).transform;
        if (spot is not null) t.SetPositionAndRotation(spot.Position, spot.Rotation);
        return t;
    }
}
