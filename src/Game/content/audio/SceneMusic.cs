namespace TowerSweep.Game.Content.Audio;

/// <summary>The kinds of scene that each have their own background loop.</summary>
public enum SceneMusic
{
    Hub,
    Menu,
    Gameplay,
}
