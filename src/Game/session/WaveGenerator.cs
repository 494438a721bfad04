namespace TowerSweep.Game.Session;

/// <summary>A floor's waves, wave 0 first. Read from the configuration records under "Waves/".</summary>
public sealed class WaveGenerator
{
    /// <summary>The floor configured here; only log lines read it.</summary>
    public int levelNo;
    public List<NPCWaveType> npcWavetype = new();
    public int totalNumberOfEnemies;
    public int totalNumberofHostages;

    /// <summary>Entries of every wave that are not hostages; kept in <see cref="totalNumberOfEnemies"/>.</summary>
    public int GetTotalEnemiesCount() => totalNumberOfEnemies = Count(hostages: false);

    /// <summary>Entries of every wave that are hostages; kept in <see cref="totalNumberofHostages"/>.</summary>
    public int GetTotalHostages() => totalNumberofHostages = Count(hostages: true);

    int Count(bool hostages)
    {
        int n = 0;
        foreach (var wave in npcWavetype)
        {
            if (wave?.nPCCharacteristics is null) continue;
            foreach (var entry in wave.nPCCharacteristics)
                if (entry is not null && (entry.nPCTypes == NPCType.Hostage) == hostages) n++;
        }
        return n;
    }
}
