using TowerSweep.Engine;
using TowerSweep.Engine.Input;
using TowerSweep.Game.Progress;
using TowerSweep.Game.Session;
using TowerSweep.Kit;
using TowerSweep.Kit.AI;
using TowerSweep.Kit.Characters;

namespace TowerSweep.Game.Tutorial;

public partial class TutorialManager
{
    /// <summary>Arrow 0 leads to cover, arrow 1 is shown once cover is taken.</summary>
    public const int ArrowPointsNeeded = 2;

    GameObject? greenZoneMarker;
    Action? joystickUsed, coverTaken, firstKill;

    /// <summary>The first fight's lesson is showing the way to cover, so no other guide should point elsewhere.</summary>
    public bool LeadsToCover => coverTaken is not null && gameObject.ActiveInHierarchy && PrefsManager.GamplayTutorialFirstTime == 0;

    /// <summary>The lesson runs with the pause button hidden; the floor may still be paused from the keys or the pad.</summary>
    public bool HidesPauseButton => firstKill is not null && gameObject.ActiveInHierarchy && PrefsManager.GamplayTutorialFirstTime == 0;

    bool lessonAside;

    void BeginFightTutorial()
    {
        var enemy = GameObject.FindWithTag(KitTags.Enemy);
        var missing = new List<string>();
        Need(missing, enemy != null, "enemy tagged \"Enemy\"");
        Need(missing, arrow is not null && arrowSpawnPoints.Count(p => p != null) >= ArrowPointsNeeded, $"{ArrowPointsNeeded} arrow points");
        Need(missing, playerJoystickBG != null, "joystick base");
        if (LeftOut("first fight", missing, () => PrefsManager.GamplayTutorialFirstTime = 1))
        {
            // What the lesson's end would have handed back.
            tutorialCanvasGO?.SetActive(false);
            companionAI?.GetComponent<AIController>()?.StartAI();
            return;
        }

        tutorialFaderSpawnOnce = false;
        shouldPlayerNotStartMovingTuTorial = true;
        pauseBtn?.SetActive(false);
        reloadBtn?.SetActive(false);
        tutorialCanvasGO?.SetActive(true);
        SubscribeFight();
        enemyNPC = enemy;
        SetTutorialEnemy(fighting: false);
        PlaceArrows();
        JoystickStep();
    }

    void PlaceArrows()
    {
        DestroyArrows();
        foreach (var point in arrowSpawnPoints)
        {
            var copy = point != null ? arrow?.Instantiate(point) : null;
            if (copy is not null)
            {
                copy.transform.LocalPosition = Vector3.Zero;
                copy.transform.Rotation = Quaternion.Identity;
                copy.SetActive(false);
            }
            arrowClone.Add(copy);
        }
    }

    void JoystickStep()
    {
        tutorialFaderSpawnOnce = true;
        if (playerJoystickContainer != null)
        {
            playerJoystickContainer.gameObject.SetActive(true);
            playerJoystickContainer.alpha = 1f;
        }
        if (playerJoystickBG != null) Spotlight(playerJoystickBG);
        ShowHint(joystickInstructionTxt);
        shouldPlayerNotStartMovingTuTorial = false;
    }

    void PlayerUsedJoystickTutorial()
    {
        DestroySpotlight();
        coverTutorialTxt?.SetActive(true);
        // The pad is built about its own origin, so it stands on the cover spot it is placed under.
        if (coverColPos is not null && greenZonePrefab is not null) greenZoneMarker = greenZonePrefab.Instantiate(coverColPos);
        Arrow(0)?.SetActive(true);
        pathToCover?.SetActive(true);
        if (joystickUsed is not null) OnPlayerMovedTutorial -= joystickUsed;
        joystickUsed = null;
    }

    // Walking on the keys moves the player without a drag; the lesson must not wait for one then.
    void CheckKeysMovedTutorial()
    {
        if (joystickUsed is null || shouldPlayerNotStartMovingTuTorial) return;
        if (VirtualInput.GetAxis(InputAxes.Horizontal) != 0f || VirtualInput.GetAxis(InputAxes.Vertical) != 0f) PlayerUsedJoystickTutorial();
    }

    void SetCoverTutorial()
    {
        pathToCover?.SetActive(false);
        if (greenZoneMarker != null) Destroy(greenZoneMarker);
        greenZoneMarker = null;
        coverTutorialTxt?.SetActive(false);
        tutorialAimPad?.SetActive(true);
        Arrow(0)?.SetActive(false);
        Arrow(1)?.SetActive(true);
        companionAI?.SetActive(false);
        SetTutorialEnemy(fighting: true);
        if (coverTaken is not null) OnCoverTaken -= coverTaken;
        coverTaken = null;
    }

    void FirstEnemyKillInTutorial()
    {
        if (PrefsManager.GamplayTutorialFirstTime != 0) return;
        DestroyArrows();
        tutorialCanvasGO?.SetActive(false);
        PrefsManager.GamplayTutorialFirstTime = 1;
        companionAI?.GetComponent<AIController>()?.StartAI();
        pauseBtn?.SetActive(true);
        reloadBtn?.SetActive(true);
        shouldPlayerNotStartMovingTuTorial = false;
        if (playerJoystickContainer != null)
        {
            playerJoystickContainer.interactable = true;
            playerJoystickContainer.blocksRaycasts = true;
        }
        companionAI?.SetActive(true);
    }

    // The enemy waits, unhurt, until the player is in cover.
    void SetTutorialEnemy(bool fighting)
    {
        if (enemyNPC == null) return;
        if (enemyNPC.GetComponent<Health>() is { } health) health.isImmortal = !fighting;
        if (enemyNPC.GetComponent<AIController>() is not { } ai) return;
        if (fighting) ai.StartAI();
        else ai.StopAI();
    }

    // The pause panel must not sit under the lesson's dimming and hints. Resuming brings them back as they
    // were and takes the pause button away again, which the lesson keeps hidden until the first kill.
    void FollowPause()
    {
        bool paused = firstKill is not null && GameManager.Instance is { isPaused: true };
        if (paused == lessonAside) return;
        lessonAside = paused;
        if (spawnedTutorialFader != null) spawnedTutorialFader.gameObject.SetActive(!paused);
        tutorialCanvasGO?.SetActive(!paused);
        if (paused) return;
        pauseBtn?.SetActive(false);
        reloadBtn?.SetActive(false);
    }

    GameObject? Arrow(int index) => index < arrowClone.Count ? arrowClone[index] : null;

    void DestroyArrows()
    {
        foreach (var copy in arrowClone)
            if (copy != null) Destroy(copy);
        arrowClone.Clear();
    }

    void SubscribeFight()
    {
        UnsubscribeFight();
        joystickUsed = PlayerUsedJoystickTutorial;
        coverTaken = SetCoverTutorial;
        firstKill = FirstEnemyKillInTutorial;
        OnPlayerMovedTutorial += joystickUsed;
        OnCoverTaken += coverTaken;
        OnFirstEnemyKilledTutorial += firstKill;
    }

    void UnsubscribeFight()
    {
        if (joystickUsed is not null) OnPlayerMovedTutorial -= joystickUsed;
        if (coverTaken is not null) OnCoverTaken -= coverTaken;
        if (firstKill is not null) OnFirstEnemyKilledTutorial -= firstKill;
        joystickUsed = coverTaken = firstKill = null;
    }
}
