using TowerSweep.Engine;
using TowerSweep.Engine.Rendering;

namespace TowerSweep.Game.Content.Building;

/// <summary>
/// Dusk for as long as its object is shown: its own low sun lights the scene (other suns rest) and the
/// ambient and sky turn violet. A scene built in the background may set its own light meanwhile; that light
/// is kept aside and is what the scene gets back when the street goes, so the next place is lit its own way.
/// </summary>
public sealed class DuskLighting : Component
{
    readonly List<DirectionalLight> rested = new();
    Color ambientAfter;
    Color backgroundAfter;
    bool shown;

    public DirectionalLight? sun;

    public override void OnEnable()
    {
        ambientAfter = RenderSettings.ambientLight;
        backgroundAfter = RenderSettings.backgroundColor;
        RenderSettings.UseDusk();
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
        RenderSettings.UseDusk();
        if (ambient == RenderSettings.ambientLight && background == RenderSettings.backgroundColor) return;
        ambientAfter = ambient;
        backgroundAfter = background;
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
