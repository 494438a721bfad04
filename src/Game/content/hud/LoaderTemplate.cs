/*
 * Assembles the scene loader's object tree in code and offers it as a Template. Build makes the
 * root with its FadeLoadScene component, then BuildFade and BuildLoadingScreen each add a canvas
 * under it, and the loader's fields are filled with the parts they make. FadeController supplies
 * the two-state animator behind the fade. Both screens start out of sight, the fade through zero
 * alpha and the loading screen by being inactive.
 */
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Flow;
using static TowerSweep.Game.Content.Hud.HudParts;

namespace TowerSweep.Game.Content.Hud;

/// <summary>
/// The scene loader with its screens: a black fade overlay on one canvas and, above it on another, the
/// loading screen with its bar and percentage in the hub and level layouts.
/// </summary>
public static class LoaderTemplate
{
    public const string HubBackground = "loading_hub";
    public const string LevelBackground = "loading_level";
    /// <summary>
    /// Both orders are far above the floor display's 10, so either canvas covers it; the loading
    /// screen, being higher, stays visible over a black fade.
    /// </summary>
    const int FadeSortingOrder = 900;
    const int LoadingSortingOrder = 1000;
    const float FadeSeconds = 0.5f;

    static readonly Color Panel = new(0.05f, 0.06f, 0.09f, 0.8f);

    /// <summary>
    /// Hands over the method, not a finished object: each call to Build makes a fresh tree.
    /// </summary>
    public static readonly Template Template = new("Fade Load Scene", Build);

    static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Fade Load Scene", parent);
        var loader = root.AddComponent<FadeLoadScene>();
        (loader.fadeSceneAnimator, loader.fadeScreen) = BuildFade(root.transform);
        BuildLoadingScreen(root.transform, loader);
        return root;
    }

    static (Animator, CanvasGroup) BuildFade(Transform parent)
    {
        var canvas = new GameObject("Fade Canvas", parent).AddComponent<Canvas>();
        canvas.sortingOrder = FadeSortingOrder;
        var screen = Stretch("Fade Screen", canvas.transform).gameObject;
        screen.AddComponent<Image>().color = Color.black;
        var group = screen.AddComponent<CanvasGroup>();
        // The black image is active from the start, so zero alpha keeps it unseen and
        // blocksRaycasts lets taps through to what lies below.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var animator = screen.AddComponent<Animator>();
        // Unscaled time keeps the fade running while the game's time scale is zero.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.Controller = FadeController();
        // The clips in FadeController are given just a name and a length, with no alpha curve;
        // this component holds both the animator and the group.
        var overlay = screen.AddComponent<FadeOverlay>();
        overlay.animator = animator;
        overlay.group = group;
        return (animator, group);
    }

    // "Start" and "ExitTransition" each win from any state, itself included, so no trigger lingers.
    static AnimatorController FadeController()
    {
        var controller = new AnimatorController("Fade Transition");
        controller.AddTrigger("Start");
        controller.AddTrigger("ExitTransition");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Clear", new AnimationClip("Fade From Black", FadeSeconds));
        // The state is named through FadeOverlay's constant, so the controller and the overlay
        // cannot drift apart on it.
        layer.AddState(FadeOverlay.CoveredState, new AnimationClip("Fade To Black", FadeSeconds));
        layer.defaultState = "Clear";
        // Without the self-transition, a "Start" set while already covered would stay pending and
        // could pull the screen back to black after the next "ExitTransition".
        layer.AddAnyStateTransition(FadeOverlay.CoveredState).When("Start").canTransitionToSelf = true;
        layer.AddAnyStateTransition("Clear").When("ExitTransition").canTransitionToSelf = true;
        return controller;
    }

    static void BuildLoadingScreen(Transform parent, FadeLoadScene loader)
    {
        var canvas = new GameObject("Loading Canvas", parent).AddComponent<Canvas>();
        canvas.sortingOrder = LoadingSortingOrder;
        var screen = Stretch("Loading Screen", canvas.transform).gameObject.AddComponent<Image>();
        screen.sprite = HubBackground;
        screen.color = new Color(0.1f, 0.12f, 0.18f);

        // First child: shown in the level layout only.
        var levelPanel = Rect("Level Loading Panel", screen.transform, Centre, new Vector2(0f, 80f), new Vector2(900f, 260f));
        levelPanel.gameObject.AddComponent<Image>().color = Panel;
        // This Label overload makes the height 1.5 times the font: 108 here and 54 for the tip,
        // which leaves 19 between the two lines.
        Label("Get Ready", levelPanel.transform, "GET READY", 72, new Vector2(0f, 40f), 880f, Color.white);
        Label("Loading Tip", levelPanel.transform, "Head shots pay extra cash", 36, new Vector2(0f, -60f), 880f, Gold);

        // Anchored to the bottom centre, it spans 128 to 180 above the screen's edge. The back and
        // the filler stretch over it, so resizing the bar resizes both.
        var bar = Rect("Loading Bar", screen.transform, new Vector2(0.5f, 0f), new Vector2(-20.4864f, 154f), new Vector2(1591.027f, 52f));
        Stretch("Loading Bar Back", bar.transform).gameObject.AddComponent<Image>().color = Panel;
        var filler = Stretch("Loading Filler", bar.transform).gameObject.AddComponent<Image>();
        filler.color = Gold;
        filler.fillMethod = FillMethod.Horizontal;
        filler.fillAmount = 0f;
        // Sixty high and centred 60 up, the text starts 4 above the bar's top edge.
        var percentage = Label("Loading Percentage", bar.transform, "0%", 40, new Vector2(0f, 60f), 880f, Color.white);

        loader.loadingScreen = screen;
        loader.loadingFiller = filler;
        loader.loadingPercentage = percentage;
        loader.loadingBarContainer = bar;
        // Hub first, level second: the order is what tells the layouts apart, and element 0 is the
        // sprite set above.
        loader.loadingScreenBgs = [HubBackground, LevelBackground];
        screen.gameObject.SetActive(false);
    }
}
