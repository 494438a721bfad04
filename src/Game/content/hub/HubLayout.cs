using TowerSweep.Engine;

namespace TowerSweep.Game.Content.Hub;

/// <summary>Where the hub's parts stand, in metres on the floor (y = 0), all on the line x = 0.</summary>
public static class HubLayout
{
    public const float CorridorHalfWidth = 2.25f;
    public const float CorridorEnd = 12f;
    public const float RoomHalfWidth = 6f;
    public const float RoomEnd = 22f;
    public const float LobbyHalfWidth = 3.5f;
    public const float LobbyEnd = 28f;

    public static readonly Vector3 PlayerStart = new(0f, 0f, 4f);
    /// <summary>The spot in front of the entrance, where its marker and arrow stand.</summary>
    public static readonly Vector3 EntranceSpot = new(0f, 0f, 9.4f);
    /// <summary>Where the cut-scene's officer starts walking in: just short of the door's volume.</summary>
    public static readonly Vector3 WalkInFrom = new(0f, 0f, 10.2f);
    public static readonly Vector3 Pod = new(0f, 0f, 17f);
    public static readonly Vector3 ExitSpot = new(0f, 0f, 20.4f);
    public static readonly Vector3 ExitPad = new(0f, 0f, 25.4f);
}
