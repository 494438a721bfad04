using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// Dusk for as long as its object is shown: its own low sun lights the scene (other suns rest) and the
/// ambient and sky turn to the street's own, violet unless told otherwise. A scene built in the background
/// may set its own light meanwhile; that light is kept aside and is what the scene gets back when the
/// street goes, so the next place is lit its own way.
/// </summary>
public sealed class DuskLighting : Component
{
    readonly List<DirectionalLight> rested = new();
    Color ambientAfter;
    Color backgroundAfter;
    bool shown;

    public DirectionalLight? sun;
    /// <summary>The street's ambient light and sky; null is the engine's dusk.</summary>
    public (Color ambient, Color sky)? sky;

    public override void OnEnable()
    {
        ambientAfter = RenderSettings.ambientLight;
        backgroundAfter = RenderSettings.backgroundColor;
        Apply();
        foreach (var light in World.Require().FindObjects<DirectionalLight>())
        {
            if (ReferenceEquals(light, sun) || !light.Enabled) continue;
            light.Enabled = false;
            rested.Add(light);
        }
        shown = true;
    }

    public override void LateUpdate()
    {
        var (ambient, background) = (RenderSettings.ambientLight, RenderSettings.backgroundColor);
        Apply();
        if (ambient == RenderSettings.ambientLight && background == RenderSettings.backgroundColor) return;
        ambientAfter = ambient;
        backgroundAfter = background;
    }

    void Apply()
    {
        if (sky is not { } own)
        {
            RenderSettings.UseDusk();
            return;
        }
        RenderSettings.ambientLight = own.ambient;
        RenderSettings.backgroundColor = own.sky;
    }

    public override void OnDisable()
    {
        if (!shown) return;
        shown = false;
        RenderSettings.ambientLight = ambientAfter;
        RenderSettings.backgroundColor = backgroundAfter;
        foreach (var light in rested)
            if (light) light.Enabled = true;
        rested.Clear();
    }
}
