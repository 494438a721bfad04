namespace TowerSweep.Game.Session;

/// <summary>Floors come four to a building; the stored "levelno" of the top one is a multiple of 4.</summary>
public static class Building
{
    public const int FloorsPerBuilding = 4;

    public static bool IsTopFloor(int levelNo) => levelNo % FloorsPerBuilding == 0;
}
