namespace TowerSweep.Game.Hosting;

/// <summary>The character kit's assembly, for resetting its class-wide state with the others.</summary>
internal static class KitAssembly
{
    public static readonly System.Reflection.Assembly Value = typeof(TowerSweep.Kit.KitInfo).Assembly;
}
