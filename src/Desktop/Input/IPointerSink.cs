namespace TowerSweep.Desktop.Input;

/// <summary>Where pointer presses, moves and lifts go, in canvas coordinates.</summary>
internal interface IPointerSink
{
    void Down(int pointer, Vector2 at);
    void Drag(int pointer, Vector2 at);
    void Up(int pointer, Vector2 at);
}
