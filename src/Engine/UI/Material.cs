namespace TowerSweep.Engine.UI;

/// <summary>
/// How a graphic is drawn: a name and named float, vector and colour properties the window reads.
/// Copies are independent, so a graphic can take a changed copy of a shared material.
/// A cut-out (the tutorial's spotlight) is the pair <see cref="CutOutCentre"/> and <see cref="CutOutSize"/>,
/// in canvas units: the window leaves that rectangle undrawn. An outline (a highlighted button) is the
/// pair <see cref="OutlineColor"/> and <see cref="OutlineWidth"/> (canvas units): the window draws the
/// picture that much larger in that colour behind it. A stencil pair shapes one graphic by another: a
/// graphic whose material has <see cref="StencilOp"/> = <see cref="StencilReplace"/> and
/// <see cref="ColorMask"/> = 0 marks its picture's shape unseen, and one with <see cref="StencilComp"/> =
/// <see cref="CompareNotEqual"/> drawn after it shows everywhere but there.
/// </summary>
public sealed class Material
{
    public const string CutOutCentre = "_CutOutCentre";
    public const string CutOutSize = "_CutOutSize";
    public const string OutlineColor = "_OutlineColor";
    public const string OutlineWidth = "_OutlineWidth";
    public const string StencilComp = "_StencilComp";
    public const string StencilOp = "_StencilOp";
    public const string ColorMask = "_ColorMask";
    /// <summary>A <see cref="StencilComp"/> value: draw only where no mask has written.</summary>
    public const float CompareNotEqual = 6f;
    /// <summary>A <see cref="StencilOp"/> value: write the mask where the picture is.</summary>
    public const float StencilReplace = 2f;

    readonly Dictionary<string, Vector4> values;

    public Material(string name)
    {
        this.name = name;
        values = new Dictionary<string, Vector4>(StringComparer.Ordinal);
    }

    public Material(Material source)
    {
        name = source.name;
        values = new Dictionary<string, Vector4>(source.values, StringComparer.Ordinal);
    }

    public string name { get; set; }

    public IEnumerable<string> PropertyNames => values.Keys;

    public bool HasProperty(string property) => values.ContainsKey(property);

    public void SetFloat(string property, float value) => values[property] = new Vector4(value, 0f, 0f, 0f);

    /// <summary>0 when the property was never set.</summary>
    public float GetFloat(string property) => values.TryGetValue(property, out var v) ? v.X : 0f;

    public void SetVector(string property, Vector4 value) => values[property] = value;

    public Vector4 GetVector(string property) => values.TryGetValue(property, out var v) ? v : Vector4.Zero;

    public void SetColor(string property, Color value) => values[property] = new Vector4(value.r, value.g, value.b, value.a);

    public Color GetColor(string property) => values.TryGetValue(property, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.clear;

    public override string ToString() => name;
}
