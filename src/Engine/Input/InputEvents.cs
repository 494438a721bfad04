namespace TowerSweep.Engine.Input;

/// <summary>
/// Requests from the player's hardware that are not axes or pointers. The window (or a test) asks at any
/// time; the game hears each request once at the next frame's input stage, however often it was asked
/// for, so its answer runs inside the frame as a button's click does.
/// </summary>
public static class InputEvents
{
    static bool backAsked;
    static bool pauseAsked;

    /// <summary>The player asked to go back: Escape in the window.</summary>
    public static event Action? BackRequested;

    /// <summary>Play should stop for now although the player did not ask: the window lost focus.</summary>
    public static event Action? PauseRequested;

    public static void RequestBack()
    {
        backAsked = true;
        Delivery.Ensure();
    }

    public static void RequestPause()
    {
        pauseAsked = true;
        Delivery.Ensure();
    }

    static void Deliver()
    {
        if (backAsked)
        {
            backAsked = false;
            BackRequested?.Invoke();
        }
        if (pauseAsked)
        {
            pauseAsked = false;
            PauseRequested?.Invoke();
        }
    }

    /// <summary>The current world's input stage hands the requests over, from the first request on.</summary>
    sealed class Delivery
    {
        Delivery(World world) => world.AddStage(FrameStage.Input, Deliver);

        public static void Ensure() => World.Require().Service(static w => new Delivery(w));
    }
}
