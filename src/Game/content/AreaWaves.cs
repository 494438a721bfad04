using TowerSweep.Game.Session;

namespace TowerSweep.Game.Content;

/// <summary>
/// A later area's waves of one floor, built on the news building's waves of that floor so that retuning
/// those carries over: every grunt there comes back <see cref="gradeStep"/> grades tougher (the top grade
/// at most) and the area's own enemies join each wave ahead of them; the boss and the hostages stay as they
/// are. Read from the records under "Waves/Area1/" ...
/// </summary>
public sealed class AreaWaves
{
    public int levelNo;
    /// <summary>The waves built on, by path ("Waves/Floor1").</summary>
    public string from = "";
    public int gradeStep;
    /// <summary>Per wave, the enemies this area adds; a wave without a list adds none.</summary>
    public List<List<NPCsCharacteristics>> extra = new();

    /// <summary>A new configuration: <paramref name="basis"/> is left as it is.</summary>
    public WaveGenerator Build(WaveGenerator basis)
    {
        var built = new WaveGenerator { levelNo = levelNo };
        for (int w = 0; w < basis.npcWavetype.Count; w++)
        {
            var wave = new NPCWaveType();
            if (w < extra.Count && extra[w] is { } added) wave.nPCCharacteristics.AddRange(added);
            foreach (var entry in basis.npcWavetype[w]?.nPCCharacteristics ?? [])
                wave.nPCCharacteristics.Add(Toughened(entry));
            built.npcWavetype.Add(wave);
        }
        return built;
    }

    NPCsCharacteristics Toughened(NPCsCharacteristics entry)
    {
        if (entry is null || entry.nPCTypes is NPCType.Hostage or NPCType.Boss || entry.nPCSkillScore == NPCSkillScore.NoScore) return entry!;
        int grade = Math.Clamp((int)entry.nPCSkillScore + gradeStep, (int)NPCSkillScore.score1, (int)NPCSkillScore.score4);
        return new NPCsCharacteristics { enemies = entry.enemies, nPCTypes = entry.nPCTypes, nPCSkillScore = (NPCSkillScore)grade };
    }
}
