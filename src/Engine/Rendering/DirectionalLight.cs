namespace TowerSweep.Engine.Rendering;

/// <summary>Sunlight: parallel rays along the object's forward axis. The first live one lights the scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color color = Color.white;
    public float intensity = 1f;

    /// <summary>The way the light travels, in world space.</summary>
    public Vector3 Direction => transform.Forward;

    public override void OnEnable() => RenderRegistry.Of(World.Require()).Add(this);

    public override void OnDisable() => RenderRegistry.Of(World.Require()).Remove(this);
}
