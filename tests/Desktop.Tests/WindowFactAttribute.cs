namespace TowerSweep.Desktop.Tests;

/// <summary>A test that opens the real window; skipped, saying why, only when no display (or named helper tool) can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.Unavailable is { } reason) Skip = reason;
    }

    /// <summary>A program the test drives the window with, such as xdotool.</summary>
    public string? Tool
    {
        get => null;
        init
        {
            if (value is not null && Skip is null && TestDisplay.OnPath(value) is null) Skip = $"{value} is not installed";
        }
    }
}
