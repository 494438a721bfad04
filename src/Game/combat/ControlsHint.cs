using TowerSweep.Engine;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;

namespace TowerSweep.Game.Combat;

/// <summary>
/// The controls, shown for a floor's first seconds once the player takes over from the opening shot, then
/// faded out for good. It sits in the player's display, which the opening shot hides and the hand-over
/// shows again; on floor 1 it waits for the hand-over inside the building, the street being led by its markers.
/// </summary>
public class ControlsHint : Component
{
    public CanvasGroup? group;
    public float showSeconds = 8f;
    public float fadeSeconds = 1.5f;

    bool handOverPending;
    bool showing;
    float shownFor;

    public override void Awake()
    {
        group ??= GetComponent<CanvasGroup>();
        SetAlpha(0f);
    }

    public override void OnDisable() => handOverPending = !showing;

    public override void OnEnable()
    {
        if (!handOverPending || InStreet || FightTutorialRuns) return;
        handOverPending = false;
        showing = true;
        shownFor = 0f;
        SetAlpha(1f);
    }

    // The pause panel covers the display; the hint waits under it, unseen.
    public override void Update()
    {
        if (!showing) return;
        if (FightTutorialRuns)
        {
            showing = false;
            gameObject.SetActive(false);
            return;
        }
        if (GameManager.Instance is { isPaused: true })
        {
            SetAlpha(0f);
            return;
        }
        shownFor += Time.deltaTime;
        SetAlpha(Math.Clamp((showSeconds + fadeSeconds - shownFor) / fadeSeconds, 0f, 1f));
        if (shownFor < showSeconds + fadeSeconds) return;
        showing = false;
        gameObject.SetActive(false);
    }

    // Its spotlight would dim the hint under it; F1 still shows the controls.
    static bool FightTutorialRuns => PrefsManager.GamplayTutorialFirstTime == 0 && GameManager.Instance?.tutorialManagerGO is { ActiveSelf: true };

    static bool InStreet => GameManager.Instance is { buildingExterior: { } street } && street.ActiveSelf;

    void SetAlpha(float alpha)
    {
        if (group != null) group.alpha = alpha;
    }
}
