namespace TowerSweep.Engine.Assets;

/// <summary>A JSON file of the assets folder: read at once, parsed when its record type is known.</summary>
internal sealed class JsonAsset
{
    public JsonAsset(string path, string file, string text)
    {
        Path = path;
        File = file;
        Text = text;
    }

    public string Path { get; }
    public string File { get; }
    public string Text { get; }
}
