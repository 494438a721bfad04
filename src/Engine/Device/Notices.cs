namespace TowerSweep.Engine.Device;

/// <summary>
/// Short messages for the player about what happened to their files (a save set aside, a folder that
/// cannot be written, a screenshot). Each shows for <see cref="ShowSeconds"/> of real time from when it
/// is posted; the window draws what is showing over everything, and headless runs can read it.
/// </summary>
public static class Notices
{
    public const float ShowSeconds = 4f;
    public const int MaxShowing = 3;

    static List<string> texts = new(MaxShowing);
    static List<float> until = new(MaxShowing);

    /// <summary>Shows <paramref name="text"/> now; the same text already showing starts its time again.</summary>
    public static void Post(string text)
    {
        int same = texts.IndexOf(text);
        if (same >= 0) RemoveAt(same);
        else if (texts.Count == MaxShowing) RemoveAt(0);
        texts.Add(text);
        until.Add(Time.realtimeSinceStartup + ShowSeconds);
    }

    /// <summary>What shows now, oldest first.</summary>
    public static IReadOnlyList<string> Showing
    {
        get
        {
            while (until.Count > 0 && until[0] <= Time.realtimeSinceStartup) RemoveAt(0);
            return texts;
        }
    }

    static void RemoveAt(int index)
    {
        texts.RemoveAt(index);
        until.RemoveAt(index);
    }
}
