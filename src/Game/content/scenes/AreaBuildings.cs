using TowerSweep.Engine;
using TowerSweep.Game.Content.Scenes.Bank;
using TowerSweep.Game.Content.Scenes.Hotel;
using TowerSweep.Game.Content.Scenes.News;

namespace TowerSweep.Game.Content.Scenes;

/// <summary>The building of each area, by the area's index on the map: its four floors from the bottom up.</summary>
public static class AreaBuildings
{
    public const int NewsBuilding = 0;
    public const int BankTower = 1;
    public const int Hotel = 2;

    static readonly (string name, Func<OfficeFloorScene>[] floors)[] Areas =
    [
        ("the news building", [() => new LobbyFloor(), () => new NewsroomFloor(), () => new ArchiveFloor(), () => new ExecutiveFloor()]),
        ("the bank tower", [() => new MarbleLobbyFloor(), () => new TradingFloor(), () => new BankOfficesFloor(), () => new VaultFloor()]),
        ("the hotel", [() => new HotelLobbyFloor(), () => new GuestRoomsFloor(), () => new ConferenceFloor(), () => new PenthouseFloor()]),
    ];

    public static int Count => Areas.Length;

    public static string NameOf(int area) => Areas[area].name;

    /// <summary>Floor 1 to 4 of area <paramref name="area"/>, built afresh.</summary>
    public static OfficeFloorScene Plan(int area, int floor) => Areas[area].floors[floor - 1]();

    /// <summary>
    /// The stored area when there is one by that number; otherwise the nearest, with a line in the log,
    /// so a damaged value still puts up a building. The stored value is left for the map to settle.
    /// </summary>
    public static int Nearest(int stored, int floor)
    {
        int area = Math.Clamp(stored, 0, Count - 1);
        if (area != stored)
            Debug.LogWarning($"\"CurrentAreaNumber\" is {stored}, but the areas run from 0 to {Count - 1}: floor {floor} is built in area {area}, {NameOf(area)}");
        return area;
    }
}
