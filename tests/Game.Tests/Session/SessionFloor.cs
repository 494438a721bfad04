using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Content.Hud;
using TowerSweep.Game.Core;
using TowerSweep.Game.Hosting;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tests.Session;

/// <summary>
/// A gameplay scene for the session stories, built by the floor's own assembly: the game manager with the
/// floor's whole display (counters, health bars, objective panels, pause panel, outcome screen, controls)
/// wired the way a floor wires it, around the stand-ins of <see cref="SessionAssembly"/>. The opening shot
/// hands control over after <see cref="IntroSeconds"/>.
/// </summary>
sealed class SessionFloor : IDisposable
{
    public const float IntroSeconds = 1f;
    public const string Done = HudBuilder.DoneMark;
    public const string NotDone = HudBuilder.NotDoneMark;

    public readonly GameHost host;
    public readonly GameManager game;
    public readonly NPCWaveSystem waves;
    public readonly GameObject player;
    public readonly Health playerHealth;
    public readonly GameObject companion;
    public readonly Health companionHealth;

    public sealed class Setup
    {
        public int floor = 2;
        public int playerMaxHealth = 200;
        public int completedFloors;
        public int energy = 5;
        public bool tutorialDone = true;
        /// <summary>With the tutorial not done, whether its object is in the scene to run it.</summary>
        public bool tutorialInScene = true;
        public bool enteredBuilding;
        /// <summary>Runs inside the build, after the manager's fields are set and before anything wakes.</summary>
        public Action<SessionFloor>? configure;
        /// <summary>The advert network's profile; null plays the floor without adverts.</summary>
        public string? adsProfile;
    }

    SessionFloor(Setup setup, string[] waveStrings)
    {
        host = GameHost.Start(new GameHostOptions { StartScene = BuildIndex.OfFloor(setup.floor), Scenes = BareFloors.Scenes, AdsProfile = setup.adsProfile });
        PrefsManager.levelNo = setup.floor;
        PrefsManager.completedlevelNumber = setup.completedFloors;
        PrefsManager.TotalEnergyToPlay = setup.energy;
        PrefsManager.GamplayTutorialFirstTime = setup.tutorialDone ? 1 : 0;
        GameManager.hasEntererdBuilding = setup.enteredBuilding;

        using (host.World.BeginBuild())
        {
            var floor = new SessionAssembly(SessionPlan.Of(setup.floor), setup.playerMaxHealth, waveStrings);
            floor.Build();
            (game, waves, player, companion) = (floor.Game!, floor.Waves!, floor.Player!, floor.Companion!);
            playerHealth = player.GetComponent<Health>()!;
            companionHealth = companion.GetComponent<Health>()!;
            if (!setup.tutorialDone && setup.tutorialInScene) game.tutorialManagerGO = new GameObject("Tutorial Manager");
            setup.configure?.Invoke(this);
        }
    }

    public static SessionFloor Start(params string[] waves) => new(new Setup(), waves);

    public static SessionFloor Start(Setup setup, params string[] waves) => new(setup, waves);

    /// <summary>A display element by name, shown or not.</summary>
    public T Ui<T>(string name) where T : Component =>
        host.World.FindObjects<T>(includeInactive: true).FirstOrDefault(c => c.name == name)
        ?? throw new InvalidOperationException($"no '{name}' with a {typeof(T).Name}");

    public string Text(string name) => Ui<Text>(name).text;

    public bool Shown(string name) => host.Find(name) is not null;

    /// <summary>Steps until another scene replaces the given one (it may already have).</summary>
    public bool RunUntilLeft(Scene scene, double timeoutSeconds = 5) =>
        host.RunUntil(() => !ReferenceEquals(host.World.ActiveScene, scene), timeoutSeconds);

    public List<GameObject> Enemies => host.FindAllWithTag(KitTags.Enemy);

    /// <summary>Runs the first frame and the intro cutscene, up to the frame that hands control over.</summary>
    public void PlayIntro()
    {
        host.Step();
        if (!host.RunUntil(() => game.playerUI!.ActiveSelf, IntroSeconds + 0.5)) throw new InvalidOperationException("the intro never handed control over");
    }

    /// <summary>Each enemy dies the way the death sequence reports it: next wave, then the kill.</summary>
    public void Kill(int count)
    {
        for (int i = 0; i < count; i++)
        {
            NPCWaveSystem.RaiseNextWave();
            NPCWaveSystem.RaiseEnemyKilled();
        }
        host.Step();
    }

    public void KillPlayer() => playerHealth.ChangeHealth(0f);

    /// <summary>Ends the floor as a player would: every enemy left dies and the outcome is asked for, or the player dies and the death is reported.</summary>
    public void End(bool won)
    {
        if (won)
        {
            Kill(waves.TotalNumberOfEnemies - waves.KillEnemyCounter);
            game.LevelProgressStatus();
        }
        else
        {
            KillPlayer();
            host.Run(2);
        }
    }

    public void Dispose() => host.Dispose();
}
