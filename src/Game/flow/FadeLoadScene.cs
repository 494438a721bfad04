using System.Collections;
using System.Globalization;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Core;

namespace TowerSweep.Game.Flow;

/// <summary>
/// The one way between scenes: turns a request into a build index, covers the switch with the fade where
/// the target calls for it, shows the loading bar, and can hold a background load until gameplay lets it go.
/// Lives on an object that survives loads, so its routines outlast the scene that asked.
/// </summary>
public class FadeLoadScene : Singleton<FadeLoadScene>
{
    // The map's way back asks for -1, which comes to the hub.
    const int HubRequest = -1;
    // Menu and restart requests choose no scene by their index; it need only differ from the hub request.
    const int UnusedRequest = 2;
    const float HeldProgress = 0.9f;

    static readonly Vector2 HubBarPosition = new(-20.4864f, 154f);
    static readonly Vector2 HubBarSize = new(1591.027f, 52f);
    static readonly Vector2 LevelBarPosition = new(-1.0346f, 294.7804f);
    static readonly Vector2 LevelBarSize = new(1044f, 52f);
    static readonly string[] PercentTexts = MakePercentTexts();

    public static event FadeLoadComplete? OnFadeLoadCompleted;

    /// <summary>Seconds of real time each fade is waited for.</summary>
    public float transitionTime = 1f;
    /// <summary>The overlay's animation: "Start" covers the screen, "ExitTransition" uncovers it.</summary>
    public Animator? fadeSceneAnimator;
    public CanvasGroup? fadeScreen;
    /// <summary>Shown only while a fade load loads; its first child belongs to the level layout.</summary>
    public Image? loadingScreen;
    public Image? loadingFiller;
    public Text? loadingPercentage;
    public RectTransform? loadingBarContainer;
    /// <summary>Backgrounds: 0 for the hub layout, 1 for the level layout.</summary>
    public string[] loadingScreenBgs = [];
    public int currentSceneBuildIndex;
    public int sceneIndex;
    public int totalScenesCount;
    /// <summary>The go-ahead for a held background load; gameplay sets it when the player is ready to switch.</summary>
    public bool activateScene;

    AsyncOperation? heldLoad;
    Coroutine? backgroundLoad;
    int shownPercent = -1;

    /// <summary>True when the last request restarts the current scene.</summary>
    public bool IsLevelRestarting { get; set; }

    /// <summary>Set once any background load has begun.</summary>
    public bool isBackgroundSceneLoading { get; private set; }

    public override void Awake()
    {
        if (Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    public override void Start() => totalScenesCount = SceneManager.sceneCountInBuildSettings;

    public void LoadLevel(bool loadMainMenu, bool shouldRestartLevel, bool shouldShowFadeScreen, int sceneIndexToLoad)
    {
        IsLevelRestarting = shouldRestartLevel;
        StartCoroutine(FadeLoadLevel(loadMainMenu, shouldRestartLevel, shouldShowFadeScreen, sceneIndexToLoad));
    }

    public void LoadLevelInBackground(bool loadMainMenu, bool shouldRestartLevel, int levelSceneIndexToLoad)
    {
        IsLevelRestarting = shouldRestartLevel;
        backgroundLoad = StartCoroutine(LoadSceneInBackground(loadMainMenu, shouldRestartLevel, levelSceneIndexToLoad));
    }

    /// <summary>Starts floor <paramref name="floor"/> (1 to 4) of whichever area is chosen.</summary>
    public void LoadFloor(int floor, bool shouldShowFadeScreen) =>
        LoadLevel(loadMainMenu: false, shouldRestartLevel: false, shouldShowFadeScreen, sceneIndexToLoad: floor);

    /// <summary>Plays the active floor again from its start.</summary>
    public void RestartFloor() =>
        LoadLevel(loadMainMenu: false, shouldRestartLevel: true, shouldShowFadeScreen: false, sceneIndexToLoad: UnusedRequest);

    public void LoadMainMenu() =>
        LoadLevel(loadMainMenu: true, shouldRestartLevel: false, shouldShowFadeScreen: false, sceneIndexToLoad: UnusedRequest);

    /// <summary>Reloads the active floor behind the play; it switches once <see cref="activateScene"/> is set.</summary>
    public void ReloadFloorInBackground() =>
        LoadLevelInBackground(loadMainMenu: false, shouldRestartLevel: true, levelSceneIndexToLoad: UnusedRequest);

    /// <summary>For a button or animation of a scene.</summary>
    public void SetBlackTransitionScreen() => SetFadeTrigger("Start");

    public IEnumerator FadeLoadLevel(bool loadMainMenu, bool shouldRestartLevel, bool shouldShowFadeScreen, int sceneIndexToLoad)
    {
        currentSceneBuildIndex = SceneManager.GetActiveScene().buildIndex;
        SetLoadingScreen(sceneIndexToLoad);
        sceneIndex = TargetIndex(loadMainMenu, shouldRestartLevel, sceneIndexToLoad);
        // The news building: its exterior hands over to its interior behind the fade.
        bool covered = shouldShowFadeScreen || sceneIndex == BuildIndex.FirstFloor;
        var fadeWait = new WaitForSecondsRealtime(transitionTime);
        if (covered)
        {
            SetFadeTrigger("Start");
            yield return fadeWait;
        }

        // A held background load would keep every later load waiting behind it. Released here, it counts
        // as gone ahead: its own routine stops, and scenes waiting for the go-ahead do not wait forever.
        if (heldLoad is { isDone: false })
        {
            StopCoroutine(backgroundLoad);
            backgroundLoad = null;
            activateScene = true;
            heldLoad.allowSceneActivation = true;
        }
        SetLoadingScreenShown(true);
        var load = SceneManager.LoadSceneAsync(sceneIndex);
        load.allowSceneActivation = true;
        while (!load.isDone)
        {
            ShowProgress(load.progress);
            yield return null;
        }
        SetLoadingScreenShown(false);

        if (covered)
        {
            SetFadeTrigger("ExitTransition");
            yield return fadeWait;
        }
        OnFadeLoadCompleted?.Invoke();
    }

    public IEnumerator LoadSceneInBackground(bool loadMainMenu, bool shouldRestartLevel, int levelSceneIndexToLoad)
    {
        currentSceneBuildIndex = SceneManager.GetActiveScene().buildIndex;
        sceneIndex = TargetIndex(loadMainMenu, shouldRestartLevel, levelSceneIndexToLoad);
        var load = SceneManager.LoadSceneAsync(sceneIndex);
        isBackgroundSceneLoading = true;
        activateScene = false;
        load.allowSceneActivation = false;
        heldLoad = load;

        var fadeWait = new WaitForSecondsRealtime(transitionTime);
        while (!load.isDone)
        {
            if (activateScene && load.progress >= HeldProgress)
            {
                SetFadeTrigger("Start");
                yield return fadeWait;
                load.allowSceneActivation = true;
                if (fadeScreen != null)
                {
                    fadeScreen.alpha = 1f;
                    fadeScreen.blocksRaycasts = true;
                }
                yield return fadeWait;
                SetFadeTrigger("ExitTransition");
                continue;
            }
            yield return null;
        }
    }

    /// <summary>The hub layout when leaving the hub or going back to it; the level layout otherwise.</summary>
    public void SetLoadingScreen(int levelSceneIndexToLoad)
    {
        bool hub = SceneManager.GetActiveScene().buildIndex == BuildIndex.Hub || levelSceneIndexToLoad == HubRequest;
        int background = hub ? 0 : 1;
        if (loadingScreen != null)
        {
            if (background < loadingScreenBgs.Length) loadingScreen.sprite = loadingScreenBgs[background];
            else Debug.LogError($"loading screen has no background {background} (it has {loadingScreenBgs.Length})");
            var t = loadingScreen.transform;
            if (t.childCount > 0) t.GetChild(0).gameObject.SetActive(!hub);
        }
        if (loadingBarContainer != null)
        {
            loadingBarContainer.anchoredPosition = hub ? HubBarPosition : LevelBarPosition;
            loadingBarContainer.sizeDelta = hub ? HubBarSize : LevelBarSize;
        }
    }

    /// <summary>The whole percentage nearest to the progress (halves to even), as the bar's label shows it: 0.375 is "38%".</summary>
    internal static string ProgressText(float progress) => PercentTexts[WholePercent(progress)];

    static int WholePercent(float progress) =>
        float.IsNaN(progress) ? 0 : (int)Math.Clamp(Math.Round(progress * 100.0, MidpointRounding.ToEven), 0, 100);

    int TargetIndex(bool loadMainMenu, bool shouldRestartLevel, int requestedIndex)
    {
        if (loadMainMenu) return BuildIndex.MainMenu;
        if (shouldRestartLevel) return SceneManager.GetActiveScene().buildIndex;
        // A request on the creation frame, before Start has read the build.
        if (totalScenesCount <= 0) totalScenesCount = SceneManager.sceneCountInBuildSettings;
        // Any other request names a floor.
        int target = BuildIndex.OfFloor(requestedIndex);
        return target < totalScenesCount ? target : totalScenesCount - 1;
    }

    void ShowProgress(float progress)
    {
        if (loadingFiller != null) loadingFiller.fillAmount = progress;
        int percent = WholePercent(progress);
        if (loadingPercentage == null || percent == shownPercent) return;
        shownPercent = percent;
        loadingPercentage.text = PercentTexts[percent];
    }

    void SetLoadingScreenShown(bool shown)
    {
        shownPercent = -1;
        if (loadingScreen != null) loadingScreen.gameObject.SetActive(shown);
    }

    void SetFadeTrigger(string trigger)
    {
        if (fadeSceneAnimator != null) fadeSceneAnimator.SetTrigger(trigger);
    }

    static string[] MakePercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
