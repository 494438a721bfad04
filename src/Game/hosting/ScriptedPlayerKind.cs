namespace TowerSweep.Game.Hosting;

/// <summary>How the scripted player plays a floor.</summary>
public enum ScriptedPlayerKind
{
    /// <summary>Hunts the nearest enemy in the open until it has a clear shot, then holds still and lines the crosshair up.</summary>
    Hunter,
    /// <summary>A hunter that fights from the nearest cover facing the enemy, as a careful player does.</summary>
    Careful,
    /// <summary>
    /// A first-time player: walks toward the nearest enemy looking where it goes, stands in the open while
    /// the aim holds an enemy, and turns the camera toward no one but the enemy that just shot it.
    /// </summary>
    Newcomer,
    /// <summary>Stands where the floor starts it and never turns.</summary>
    Statue,
}
