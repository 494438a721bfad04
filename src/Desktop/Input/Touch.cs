namespace TowerSweep.Desktop.Input;

/// <summary>A finger on the screen this frame: the id the system gives it and where it is, in canvas coordinates.</summary>
internal readonly record struct Touch(int Id, Vector2 At);
