using TowerSweep.Game.Combat;
using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content.Guns;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;
using TowerSweep.Kit.Content;
using TowerSweep.Kit.Weapons;

namespace TowerSweep.Game.Content;

/// <summary>The floors' characters and zones by address, and the record types of the wave configurations.</summary>
public static class SessionContent
{
    /// <summary>Path prefix of the floors' wave configurations (<see cref="WavesPath"/>).</summary>
    public const string WavesPrefix = "Waves/";
    /// <summary>Path prefix of the later areas' floors, built on the news building's (<see cref="AreaWaves"/>).</summary>
    public const string AreaWavesPrefix = WavesPrefix + "Area";
    /// <summary>Path prefix of the floors' spawn layouts (<see cref="SpawnsPath"/>).</summary>
    public const string SpawnsPrefix = "WaveSpawns/";

    /// <summary>The configuration records under the assets folder, by path prefix.</summary>
    public static readonly (string prefix, Type type)[] RecordTypes =
    [
        (WavesPrefix, typeof(WaveGenerator)),
        (AreaWavesPrefix, typeof(AreaWaves)),
        (SpawnsPrefix, typeof(WaveSpawnLayout)),
        (WaveEntryCheck.SkillTablePrefix, typeof(NPCSkillScoreType)),
        (DifficultyTable.Folder, typeof(DifficultyTable)),
    ];

    /// <summary>The kit's characters, guns and behaviours with the game's extensions, the floors' own, the catalogue's guns and the pickups.</summary>
    public static void Register(AssetCatalog catalog)
    {
        var parts = new GameCharacterParts();
        KitTemplates.RegisterAll(catalog, parts);
        EnemyTemplates.Register(catalog, parts);
        foreach (var (prefix, type) in RecordTypes) catalog.RegisterRecordType(prefix, type);
        catalog.Register(HostageTemplate.YellowTemplate);
        catalog.Register(HostageTemplate.AmberTemplate);
        catalog.Register(RescueZoneTemplate.Template);
        GunsContent.Register(catalog);
        PickupTemplates.Register(catalog);
        ProjectileHitHandler.Current = new GameProjectileHits();
    }

    /// <summary>The news building's floors are "Waves/Floor1" ...; a later area's are "Waves/Area1/Floor1" ...</summary>
    public static string WavesPath(int area, int floor) => WavesPrefix + AreaFolder(area) + "Floor" + floor;

    public static string SpawnsPath(int area, int floor) => SpawnsPrefix + AreaFolder(area) + "Floor" + floor;

    static string AreaFolder(int area) => area == 0 ? "" : $"Area{area}/";
}
