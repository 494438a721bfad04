namespace TowerSweep.Desktop.Ui;

/// <summary>The player's text-size factor, which every label's font size is drawn at.</summary>
internal static class TextScale
{
    public static float Factor { get; set; } = 1f;
}
