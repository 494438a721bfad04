namespace TowerSweep.Engine;

/// <summary>The build list of scenes and the load requests against it.</summary>
public static class SceneManager
{
    /// <summary>Raised after every scene load, once its objects have been created and enabled.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static int sceneCountInBuildSettings => World.Require().BuildList.Count;

    public static Scene GetActiveScene() => World.Require().ActiveScene;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => World.Require().Scenes.RequestLoad(buildIndex);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Require().Scenes.LoadAsync(buildIndex);

    internal static void RaiseSceneLoaded(Scene scene) => sceneLoaded?.Invoke(scene);
}
