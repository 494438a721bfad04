namespace TowerSweep.Game.Settings;

/// <summary>How strongly the camera shakes and the screen flashes, by the player's accessibility settings.</summary>
public static class Accessibility
{
    public const float ReducedShake = 0.2f;
    public const float ReducedFlash = 0.3f;
    /// <summary>The brightest a scan outline glows with reduced flashes.</summary>
    public const float ReducedGlow = 1.5f;

    public static float ShakeScale => Settings.Current.reducedShake ? ReducedShake : 1f;

    public static float FlashScale => Settings.Current.reducedFlashes ? ReducedFlash : 1f;

    public static float Glow(float intensity) => Settings.Current.reducedFlashes ? MathF.Min(intensity, ReducedGlow) : intensity;
}
