namespace TowerSweep.Game.Session;

/// <summary>One wave: its characters in spawn order.</summary>
public sealed class NPCWaveType
{
    public List<NPCsCharacteristics> nPCCharacteristics = new();
}
