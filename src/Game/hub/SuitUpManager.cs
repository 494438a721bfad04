/*
 * Steps the hub through suiting up the officer by switching scene objects on and off. Awake places
 * the spot markers, shows the first objective and subscribes to the static room-entry event, which
 * PlayerDoorInteraction raises at the entrance door. The steps then build on each other:
 * ActivateSuitupRoomEnterCutScene, ActivateSuitupBtn, StartSuitUpCutscene, DeactivateNormalCop,
 * ActivateSuitupRobo. Progress is held mostly in which officer model is active, and footsteps read
 * the same state through the static live field. StartSuitUpCutscene switches this object off, so
 * the later steps run on it as plain method calls.
 */
using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Animation;
using TowerSweep.Engine.Assets;
using TowerSweep.Engine.Audio;
using TowerSweep.Engine.Routines;
using TowerSweep.Engine.Tweening;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Ads;
using TowerSweep.Game.Core;
using TowerSweep.Game.Flow;
using TowerSweep.Game.Progress;
using TowerSweep.Kit.Characters;
using TowerSweep.Kit.Player;

namespace TowerSweep.Game.Hub;

/// <summary>
/// Runs the hub's suit-up sequence, from the dressing room's door to the exit towards the map. The two
/// cut-scenes are the scene's own timelines; they call back in here at their marked moments.
/// </summary>
public class SuitUpManager : Singleton<SuitUpManager>
{
    public const string GoToDressingRoom = "Go to the dressing room and get ready";
    public const string TapSuitUp = "Tap suitup button to suitup";
    public const string HurryUp = "Hurry up! There is a task waiting for you";
    /// <summary>Spots whose arrow is turned to point along the spot's own forward.</summary>
    public const string SuitUpTriggerSpot = "suitUpTrigger";
    public const string ExitSpot = "suitupRoomExitParticle";

    static readonly Vector3 PodMarkerPosition = new(-0.391f, -0.057f, 0.081f);
    static readonly Vector3 PodMarkerScale = new(2.170864f, 1.109113f, 2.086308f);
    static readonly Vector3 SpotMarkerScale = new(0.36046f, 1.49395f, 0.4192f);
    /// <summary>
    /// An index into particleParentContainers, so the list's order matters: entry 1 gets the pod's
    /// own marker offset and scale, gets no arrow, and is the spot hidden when the suit-up starts.
    /// </summary>
    const int PodSpot = 1;
    const float AutoBehindDelay = 1.6f;
    const float AutoBehindSmoothing = 0.9f;
    const float AutoBehindSeconds = 1.8f;

    /// <summary>The player walked through the suit-up room's entrance door.</summary>
    public static event Action? OnSuitUpRoomEnter;

    // Kept past the suit-up, which switches this object off and out of the usual lookup; footsteps ask every step.
    static SuitUpManager? live;

    public List<Transform> particleParentContainers = new();
    public Template? suitUpRoomEntranceParticle;
    public Template? arrowParticle;
    /// <summary>
    /// Overwritten for each spot that gets an arrow, so after PlaceMarkers it refers to the last
    /// one placed.
    /// </summary>
    public GameObject? arrowClone;
    public GameObject? normalOfficer;
    public GameObject? suitedUpRobo;
    public GameObject? cutsceneNormalCop;
    public GameObject? cutsceneSuitUpCop;
    public GameObject? cutSceneBrainCam;
    public GameObject? tpCamGO;
    public ThirdPersonCamera? tpCam;
    public CanvasGroup? joystickCanvasGroup;
    public GameObject? mainMenuTriggerCol;
    public GameObject? suitUpRoomExitParticleContainer;
    public GameObject? objectivePanelGO;
    public Text? objectivePanelTxt;
    public Animator? objectivePanelAnimator;
    public TweenAnimation? tweenAnimation;
    public Button? suitupBtn;
    public GameObject? suitupRoomEnterCutSceneGO;
    public GameObject? cutsceneGO;

    public GameObject? NormalCop => normalOfficer;
    public GameObject? SuitUpCop => suitedUpRobo;
    public GameObject? CutSceneNormalCop => cutsceneNormalCop;
    public CanvasGroup? JoystickCVG => joystickCanvasGroup;

    public override void Awake()
    {
        // A missing key is seeded with 0 before the value is read, so a first run does not ask for
        // the interstitial below.
        if (!PrefsManager.HasKey("isNewGameSession")) PrefsManager.NewGameSession = 0;
        if (PrefsManager.NewGameSession == 1) AdsRespnseHandle.Instance?.ShowInterstitialAdWithTimeInterval();
        if (!PrefsManager.HasKey("isSuitupFirstTime")) PrefsManager.SuitUpFirstTime = 0;
        // The event is static and outlives the scene, so OnDestroy has to undo this; otherwise a
        // later door entry would call into a destroyed manager.
        OnSuitUpRoomEnter += ActivateSuitupRoomEnterCutScene;
        live = this;
        PlaceMarkers();
        SetObjectivePanel(true, GoToDressingRoom);
    }

    public override void OnDestroy()
    {
        OnSuitUpRoomEnter -= ActivateSuitupRoomEnterCutScene;
        // The check keeps an old manager's late destruction from clearing a newer one that has
        // already registered itself.
        if (live == this) live = null;
    }

    /// <summary>
    /// The step sound on a surface while a suit-up room exists: the surface's first clip for the officer
    /// in uniform, its second for the suited officer, none while neither is on show. False without a room.
    /// </summary>
    public static bool TryChooseFootstep(FootstepSurface? surface, out AudioClip? clip)
    {
        clip = null;
        if (live is null || live.IsDestroyed) return false;
        var clips = surface?.clips;
        // The uniformed officer is tested first and wins if both models are active. With a single
        // clip on the surface, the suited officer gets null, and the result is still true: the
        // room has decided on silence.
        if (live.normalOfficer is { ActiveSelf: true }) clip = clips is { Count: > 0 } ? clips[0] : null;
        else if (live.suitedUpRobo is { ActiveSelf: true }) clip = clips is { Count: > 1 } ? clips[1] : null;
        return true;
    }

    void PlaceMarkers()
    {
        for (int i = 0; i < particleParentContainers.Count; i++)
        {
            var spot = particleParentContainers[i];
            // An empty entry is skipped but still counts, so the pod stays at index 1.
            if (spot == null) continue;
            if (suitUpRoomEntranceParticle?.Instantiate(spot, worldPositionStays: true) is { } marker)
            {
                // The local position and scale are set after parenting because instantiating with
                // the world pose kept would leave the marker wherever the template's pose put it.
                marker.transform.LocalPosition = i == PodSpot ? PodMarkerPosition : Vector3.Zero;
                marker.transform.LocalScale = i == PodSpot ? PodMarkerScale : SpotMarkerScale;
            }
            if (i == PodSpot) continue;
            if (arrowParticle?.Instantiate(spot, worldPositionStays: true) is { } arrow)
            {
                arrow.transform.LocalPosition = Vector3.Zero;
                // World rotation, not local: the arrow ignores how its spot is turned, except at
                // the two named spots, where the local quarter turn below replaces it.
                arrow.transform.Rotation = Quaternion.Identity;
                arrowClone = arrow;
            }
            if (arrowClone != null && spot.name is SuitUpTriggerSpot or ExitSpot)
                arrowClone.transform.LocalRotation = MathX.Euler(0f, -90f, 0f);
        }
    }

    /// <summary>Shows the objective panel with a text, or hides it (the text stays as it was).</summary>
    public void SetObjectivePanel(bool objectivePanelState, string objectiveTxt)
    {
        if (objectivePanelGO is null || objectivePanelTxt is null) return;
        if (objectivePanelState)
        {
            objectivePanelTxt.text = objectiveTxt;
            objectivePanelAnimator?.SetTrigger("objectPanelDown");
            objectivePanelGO.SetActive(true);
            // Restarted on each showing, so a new objective replays the tween even when the panel
            // was already up.
            tweenAnimation?.Restart();
        }
        else
        {
            objectivePanelAnimator?.SetTrigger("objectPanelUp");
            objectivePanelGO.SetActive(false);
        }
    }

    public void ActivateSuitupRoomEnterCutScene()
    {
        // Once the suited officer is on show the sequence is over, and walking through the
        // entrance again must not bring the uniformed one's cut-scene back.
        if (suitedUpRobo != null && suitedUpRobo.ActiveSelf) return;
        // The door can be walked into again while the cut-scene it started still plays.
        if (suitupRoomEnterCutSceneGO != null && suitupRoomEnterCutSceneGO.ActiveSelf) return;
        SetObjectivePanel(false, "");
        normalOfficer?.SetActive(false);
        cutSceneBrainCam?.SetActive(true);
        suitupRoomEnterCutSceneGO?.SetActive(true);
        cutsceneNormalCop?.SetActive(true);
        SetJoystick(false);
    }

    public void ActivateSuitupBtn()
    {
        SetObjectivePanel(true, TapSuitUp);
        if (suitupBtn == null) return;
        // The button's second child is shown only until the first suit-up has started, since
        // StartSuitUpCutscene stores 1 in this preference. A button with fewer than two children
        // skips the step.
        if (suitupBtn.transform.childCount > 1)
            suitupBtn.transform.GetChild(1).gameObject.SetActive(PrefsManager.SuitUpFirstTime == 0);
        suitupBtn.gameObject.SetActive(true);
    }

    public void StartSuitUpCutscene()
    {
        PrefsManager.SuitUpFirstTime = 1;
        if (particleParentContainers.Count > PodSpot && particleParentContainers[PodSpot] != null)
            particleParentContainers[PodSpot].gameObject.SetActive(false);
        suitupBtn?.gameObject.SetActive(false);
        // Switching the object off does not stop this method, so the lines below still run. From
        // here on it cannot host delayed calls, which is why ActivateSuitupRobo turns to the
        // camera for its timer.
        gameObject.SetActive(false);
        SetObjectivePanel(false, "");
        cutSceneBrainCam?.SetActive(true);
        if (joystickCanvasGroup != null) joystickCanvasGroup.alpha = 0f;
        normalOfficer?.SetActive(false);
        cutsceneGO?.SetActive(true);
    }

    /// <summary>
    /// Swaps the cut-scene's uniformed model for the suited one and starts the music fade that
    /// ActivateSuitupRobo later reverses.
    /// </summary>
    public void DeactivateNormalCop()
    {
        cutSceneBrainCam?.SetActive(true);
        StartMusicFade(true);
        normalOfficer?.SetActive(false);
        cutsceneNormalCop?.SetActive(false);
        cutsceneSuitUpCop?.SetActive(true);
    }

    /// <summary>
    /// Hands control back to the player: the cut-scene camera and model go off, the playable suited
    /// officer comes on, and the joystick, exit markers and next objective follow.
    /// </summary>
    public void ActivateSuitupRobo()
    {
        cutSceneBrainCam?.SetActive(false);
        cutsceneSuitUpCop?.SetActive(false);
        if (tpCam != null)
        {
            tpCam.autoBehindTarget = true;
            tpCam.autoBehindDelay = AutoBehindDelay;
            tpCam.autoBehindSmoothing = AutoBehindSmoothing;
        }
        if (suitedUpRobo != null)
        {
            suitedUpRobo.SetActive(true);
            // The whole hierarchy is moved by its root to where the cut-scene model stands, so
            // play resumes from that spot. The model is already inactive here, but its transform
            // can still be read.
            if (cutsceneSuitUpCop != null)
                suitedUpRobo.transform.root.SetPositionAndRotation(cutsceneSuitUpCop.transform.Position, cutsceneSuitUpCop.transform.Rotation);
            // The camera has to be given the suited officer as its target, because the uniformed
            // one it may have followed is switched off.
            if (tpCam != null) tpCam.target = suitedUpRobo.transform;
        }
        SetJoystick(true);
        mainMenuTriggerCol?.SetActive(true);
        suitUpRoomExitParticleContainer?.SetActive(true);
        StartMusicFade(false);
        SetObjectivePanel(true, HurryUp);
        // This object is switched off by now and cannot hold a delayed call; the camera it concerns can.
        if (tpCam != null && tpCam.gameObject.ActiveInHierarchy) tpCam.StartCoroutine(ResetCamAfter(AutoBehindSeconds));
        else if (gameObject.ActiveInHierarchy) Invoke(nameof(ResetCamAutoBehindTarget), AutoBehindSeconds);
    }

    /// <summary>
    /// Ends the temporary camera mode about 1.8 seconds after control returns; the delay and
    /// smoothing values set with it are left as they are.
    /// </summary>
    public void ResetCamAutoBehindTarget()
    {
        if (tpCam != null) tpCam.autoBehindTarget = false;
    }

    IEnumerator ResetCamAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ResetCamAutoBehindTarget();
    }

    /// <summary>
    /// All three values change together, so a hidden joystick neither reacts nor blocks touches
    /// meant for what lies beneath it.
    /// </summary>
    void SetJoystick(bool on)
    {
        if (joystickCanvasGroup is null) return;
        joystickCanvasGroup.alpha = on ? 1f : 0f;
        joystickCanvasGroup.interactable = on;
        joystickCanvasGroup.blocksRaycasts = on;
    }

    static void StartMusicFade(bool down)
    {
        // Without a sound manager the sequence simply runs with no fade.
        if (SoundManager.Instance is { } sound) sound.MuteBGSoundCoroutine(down);
    }

    /// <summary>
    /// An event can be invoked only from its declaring class, so the door goes through this method;
    /// with no subscriber it does nothing.
    /// </summary>
    internal static void RaiseSuitUpRoomEnter() => OnSuitUpRoomEnter?.Invoke();
}
