namespace TowerSweep.Engine.UI;

/// <summary>
/// A named picture (or a plain colour when it has none) stretched over the rectangle, shown up to its
/// fill amount: a bar by <see cref="FillMethod.Horizontal"/> or <see cref="FillMethod.Vertical"/>, a pie by
/// <see cref="FillMethod.Radial360"/>.
/// </summary>
public class Image : Graphic
{
    float fill = 1f;

    /// <summary>The picture's name; null draws the colour alone.</summary>
    public string? sprite { get; set; }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogError($"fill amount of '{name}' set to NaN; keeping {fill}");
                return;
            }
            fill = Math.Clamp(value, 0f, 1f);
        }
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin fillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills only: whether the pie grows clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Sizes the rectangle to the picture's registered pixel size.</summary>
    public void SetNativeSize()
    {
        if (!Sprites.TryGetSize(sprite, out var size))
        {
            Debug.LogError(sprite is null
                ? $"image '{name}' has no sprite to take a native size from"
                : $"sprite '{sprite}' of image '{name}' has no registered size");
            return;
        }
        rectTransform.sizeDelta = size;
    }

    /// <summary>The shown part of a bar, in the rectangle's local space; the whole rectangle for a pie.</summary>
    public Rect GetFillRect()
    {
        var r = rectTransform.rect;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                float w = r.width * fill;
                return new Rect(fillOrigin == FillOrigin.Right ? r.xMax - w : r.xMin, r.yMin, w, r.height);
            case FillMethod.Vertical:
                float h = r.height * fill;
                return new Rect(r.xMin, fillOrigin == FillOrigin.Top ? r.yMax - h : r.yMin, r.width, h);
            default:
                return r;
        }
    }

    /// <summary>A pie's start angle (degrees, counter-clockwise from the right) and signed sweep (negative when clockwise).</summary>
    public (float startDegrees, float sweepDegrees) GetRadialArc()
    {
        float start = fillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * fill;
        return (start, fillClockwise ? -sweep : sweep);
    }
}
