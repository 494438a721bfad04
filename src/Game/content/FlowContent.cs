using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Content;

/// <summary>
/// What every scene carries for scene flow, sound and energy: the loader and the energy pool (only the
/// first of each survives) and the scene's music.
/// </summary>
public static class FlowContent
{
    public static void Place(int sceneIndex)
    {
        LoaderTemplate.Template.Instantiate();
        EnergyManagerTemplate.Template.Instantiate();
        SoundManagerTemplate.For(MusicOf(sceneIndex)).Instantiate();
    }

    public static SceneMusic MusicOf(int sceneIndex) => sceneIndex switch
    {
        BuildIndex.Hub => SceneMusic.Hub,
        BuildIndex.MainMenu => SceneMusic.Menu,
        _ => SceneMusic.Gameplay,
    };
}
