namespace TowerSweep.Game.Core;

/// <summary>
/// The scenes' places in the build: the hub, the main menu, then the building's four floors. Every area
/// plays the same floor scenes, so floor n is build index n + 1.
/// </summary>
public static class BuildIndex
{
    public const int Hub = 0;
    public const int MainMenu = 1;
    /// <summary>Floor 1, the news building: seen from the street first, then played inside.</summary>
    public const int FirstFloor = 2;
    public const int LastFloor = 5;

    /// <summary>The scene of floor <paramref name="floor"/> (1 to 4).</summary>
    public static int OfFloor(int floor) => floor + FirstFloor - 1;

    /// <summary>The floor a floor scene holds: 1 for <see cref="FirstFloor"/>.</summary>
    public static int FloorNumber(int buildIndex) => buildIndex - FirstFloor + 1;
}
