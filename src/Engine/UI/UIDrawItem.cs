namespace TowerSweep.Engine.UI;

/// <summary>One graphic to draw and its alpha after its colour and the canvas groups above it.</summary>
public readonly record struct UIDrawItem(Graphic Graphic, float Alpha);
