using System.Collections;
using TowerSweep.Engine;
using TowerSweep.Engine.Device;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Game.Flow;

/// <summary>
/// Watches the device's network ten times a second of real time: losing it stops the game clock behind the
/// no-internet panel, getting it back hides the panel and starts the clock again. Only changes are acted
/// on, so a network that stays lost does not show the panel again and again.
/// </summary>
public class CheckConnection : Component
{
    const float CheckSeconds = 0.1f;

    /// <summary>The player plays offline on purpose (also a setting): the watch takes the network as always there.</summary>
    public static bool ignoreNetwork;

    public GameObject? noInternet;
    public bool internetAvailable = true;
    public Coroutine? myCoroutine;

    readonly WaitForSecondsRealtime wait = new(CheckSeconds);

    public override void OnEnable() => myCoroutine = StartCoroutine(CheckInternetConnection());

    public override void OnDisable()
    {
        StopCoroutine(myCoroutine);
        myCoroutine = null;
    }

    public IEnumerator CheckInternetConnection()
    {
        while (true)
        {
            bool reachable = ignoreNetwork || !Settings.Settings.Current.checkConnection || Network.Reachability != NetworkReachability.NotReachable;
            if (reachable && noInternet is not null && !internetAvailable)
            {
                internetAvailable = true;
                Time.timeScale = 1f;
                noInternet.SetActive(false);
            }
            else if (!reachable && noInternet is not null && internetAvailable)
            {
                internetAvailable = false;
                Time.timeScale = 0f;
                noInternet.SetActive(true);
            }
            yield return wait;
        }
    }
}
