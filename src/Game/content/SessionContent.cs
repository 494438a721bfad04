using TowerSweep.Engine.Assets;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content;

/// <summary>The floor's characters and zones by address, and the record types of the wave configurations.</summary>
public static class SessionContent
{
    /// <summary>Path prefix of the floors' wave configurations ("Waves/Floor1" ...).</summary>
    public const string WavesPrefix = "Waves/";
    /// <summary>Path prefix of the floors' spawn layouts ("WaveSpawns/Floor1" ...).</summary>
    public const string SpawnsPrefix = "WaveSpawns/";

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterRecordType<WaveGenerator>(WavesPrefix);
        catalog.RegisterRecordType<WaveSpawnLayout>(SpawnsPrefix);
        catalog.RegisterRecordType<NPCSkillScoreType>(WaveEntryCheck.SkillTablePrefix);
        catalog.Register(HostageTemplate.YellowTemplate);
        catalog.Register(HostageTemplate.AmberTemplate);
        catalog.Register(RescueZoneTemplate.Template);
    }

    public static string WavesPath(int floor) => WavesPrefix + "Floor" + floor;

    public static string SpawnsPath(int floor) => SpawnsPrefix + "Floor" + floor;
}
