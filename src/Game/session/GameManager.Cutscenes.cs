using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;
using TowerSweep.Engine.UI;
using TowerSweep.Game.Progress;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;

namespace TowerSweep.Game.Session;

public partial class GameManager
{
    static readonly Vector3 PlayerCamRigEuler = new(15f, -3f, 0f);

    /// <summary>The cutscene camera, enabled while a cutscene runs.</summary>
    public Camera? cutsceneMainCam;
    public GameObject? enterCutsceneCam;
    public GameObject? exitCutsceneCam;
    public GameObject? exitCutsceneGO;
    /// <summary>The companion figure the cutscenes show.</summary>
    public GameObject? cutSceneCompanion;
    /// <summary>The third-person camera rig.</summary>
    public GameObject? tpPlayerCam;
    public GameObject? playerUI;
    public GameObject? reloadBtn;
    public CanvasGroup? weaponAmmoDisplay;
    public CanvasGroup? joystickContainerCV;

    bool CompanionDead => companionHealthController is not null && companionHealthController.isDead;

    /// <summary>A cutscene starts: the player's display goes and the companion stands still.</summary>
    public void DeactivePlayerAndCompanion()
    {
        SetCompanionAI(running: false);
        SetAlpha(weaponAmmoDisplay, 0f);
        playerUI?.SetActive(false);
        if (cutsceneMainCam is not null) cutsceneMainCam.Enabled = true;
        healthContainer?.SetActive(false);
        pauseBtn?.SetActive(false);
        SetJoysticks(visible: false);
        if (CompanionDead) companionAI?.SetActive(false);
        companionHealthBar?.SetActive(false);
        if (CompanionDead && TutorialDone) cutSceneCompanion?.SetActive(false);
        exitCutsceneCam?.SetActive(true);
        enterCutsceneCam?.SetActive(true);
        waveContainerUI?.SetActive(false);
    }

    /// <summary>A cutscene ends: control, display and every AI come back, and the kill objective starts.</summary>
    public void ReactivePlayerAndCompanion()
    {
        if (cutsceneMainCam is not null) cutsceneMainCam.Enabled = false;
        playerUI?.SetActive(true);
        companionHealthBar?.SetActive(true);
        pauseBtn?.SetActive(true);
        exitCutsceneCam?.SetActive(false);
        enterCutsceneCam?.SetActive(false);
        exitCutsceneGO?.SetActive(false);
        ResetCamPosAndRot();
        waveContainerUI?.SetActive(true);
        healthContainer?.SetActive(true);
        SetJoysticks(visible: true);
        if (!CompanionDead) companionAI?.SetActive(true);
        FindFirstEnemy();
        SetAlpha(weaponAmmoDisplay, 1f);
        SetCompanionAI(running: true);
        SetEnemyKillObjectivePanelActiveState();
    }

    /// <summary>The floor-1 cutscene ends: outside the building the green markers lead on, inside the fight starts.</summary>
    public void ReactivatePlayerAndCompanion_GF()
    {
        if (cutsceneMainCam is not null) cutsceneMainCam.Enabled = false;
        playerUI?.SetActive(true);
        companionAI?.SetActive(true);
        companionHealthBar?.SetActive(true);
        bool outside = buildingExterior is not null && buildingExterior.ActiveSelf;
        // The street has no waves: a kill counter there would read 0 / 0.
        waveContainerUI?.SetActive(!outside);
        pauseBtn?.SetActive(true);
        ResetCamPosAndRot();
        healthContainer?.SetActive(true);
        SetJoysticks(visible: true);
        SetAlpha(weaponAmmoDisplay, 1f);
        FindFirstEnemy();
        if (TutorialDone) SetCompanionAI(running: true);
        if (outside)
        {
            SetCompanionAI(running: true);
            SetObjectivePanel(true, "Follow the green markers");
        }
        else SetEnemyKillObjectivePanelActiveState();
    }

    /// <summary>Puts the main camera back on its rig and the rig at its resting angle, facing into the floor.</summary>
    public void ResetCamPosAndRot()
    {
        if (Camera.main is { } main)
        {
            main.transform.LocalPosition = Vector3.Zero;
            main.transform.LocalRotation = Quaternion.Identity;
        }
        if (tpPlayerCam is not null) tpPlayerCam.transform.LocalRotation = MathX.Euler(PlayerCamRigEuler);
        CameraHandOver.FaceIntoRoom(this);
    }

    /// <summary>Starts the AI of every enemy in the scene.</summary>
    public void FindFirstEnemy()
    {
        foreach (var enemy in GameObject.FindGameObjectsWithTag(KitTags.Enemy))
        {
            var ai = enemy.GetComponent<AIController>();
            if (ai is null) Debug.LogError($"enemy '{enemy.Name}' has no AI to start");
            else ai.StartAI();
        }
    }

    void SetCompanionAI(bool running)
    {
        var ai = companionAI?.GetComponent<AIController>();
        if (ai is null) return;
        if (running) ai.StartAI();
        else ai.StopAI();
    }

    void SetJoysticks(bool visible)
    {
        if (joystickContainerCV is null) return;
        joystickContainerCV.alpha = visible ? 1f : 0f;
        joystickContainerCV.interactable = visible;
        joystickContainerCV.blocksRaycasts = visible;
    }

    static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null) group.alpha = alpha;
    }
}
