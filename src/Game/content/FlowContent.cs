using TowerSweep.Engine;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Content.Audio;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Content.Templates;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;

namespace TowerSweep.Game.Content;

/// <summary>
/// What every scene carries for scene flow, sound, energy and adverts: the loader, the energy pool and the
/// advert manager (only the first of each survives), the scene's music, the answer to Escape and to the
/// window losing focus, and the connection watch.
/// </summary>
public static class FlowContent
{
    public static void Place(int sceneIndex)
    {
        LoaderTemplate.Template.Instantiate();
        EnergyManagerTemplate.Template.Instantiate();
        SoundManagerTemplate.For(MusicOf(sceneIndex)).Instantiate();
        new GameObject("Back Request Handler").AddComponent<BackRequestHandler>();
        if (AdsConfiguration.Loaded is { } ads) AdsTemplate.For(ads).Instantiate();
        NoInternetTemplate.Template.Instantiate();
    }

    public static SceneMusic MusicOf(int sceneIndex) => sceneIndex switch
    {
        BuildIndex.Hub => SceneMusic.Hub,
        BuildIndex.MainMenu => SceneMusic.Menu,
        _ => SceneMusic.Gameplay,
    };
}
