namespace TowerSweep.Desktop.Tests;

/// <summary>A table of cases that open the real window; skipped, saying why, only when no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (TestDisplay.Unavailable is { } reason) Skip = reason;
    }
}
