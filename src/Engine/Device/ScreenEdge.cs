/*
 * Names the screen side holding a ScreenNotch; the default is Left.
 */
namespace TowerSweep.Engine.Device;

public enum ScreenEdge
{
    Left,
    Right,
    Bottom,
    Top,
}
