namespace TowerSweep.Engine.UI;

/// <summary>A text label. Not a raycast target unless asked, so a label never catches a tap meant for what lies under it.</summary>
public class Text : Graphic
{
    string content = "";

    public Text() { raycastTarget = false; }

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Height of a line in canvas units.</summary>
    public int fontSize { get; set; } = 32;

    public TextAlignment alignment { get; set; } = TextAlignment.TopLeft;
}
