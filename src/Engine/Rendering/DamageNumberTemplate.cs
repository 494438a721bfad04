using System.Globalization;

namespace TowerSweep.Engine.Rendering;

/// <summary>The look of a kind of floating number, and the spawner that makes one at a world position.</summary>
public sealed class DamageNumberTemplate
{
    public string name = "Damage Number";
    public Color color = new(1f, 0.85f, 0.2f);
    public float riseSpeed = 1.5f;
    public float lifetime = 1f;
    public float fadeTime = 0.4f;
    public float size = 0.4f;
    /// <summary>How the value is written, as for <see cref="float.ToString(string)"/>.</summary>
    public string format = "0";
    public bool realTime;

    public DamageNumber Spawn(Vector3 position, float value, Transform? parent = null)
    {
        using (World.Require().BeginBuild())
        {
            var go = new GameObject(name, parent);
            go.transform.Position = position;
            var number = go.AddComponent<DamageNumber>();
            number.value = value;
            number.text = value.ToString(format, CultureInfo.InvariantCulture);
            number.color = color;
            number.riseSpeed = riseSpeed;
            number.lifetime = lifetime;
            number.fadeTime = fadeTime;
            number.size = size;
            number.realTime = realTime;
            return number;
        }
    }
}
