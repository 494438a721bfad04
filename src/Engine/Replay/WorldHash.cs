namespace TowerSweep.Engine.Replay;

/// <summary>
/// A 64-bit fingerprint of the world: the clock, and every live object in creation order with its name,
/// active flag, layer, components' enabled flags and world position and rotation to the bit. Two runs
/// that hash alike at a frame almost surely stand in the same state there.
/// </summary>
public static class WorldHash
{
    const ulong Offset = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    public static ulong Of(World world)
    {
        ulong h = Offset;
        Mix(ref h, Time.frameCount);
        Mix(ref h, BitConverter.DoubleToInt64Bits(Time.gameTimeExact));
        Mix(ref h, BitConverter.SingleToInt32Bits(Time.timeScale));
        foreach (var scene in world.Scenes.LiveScenes())
        {
            Mix(ref h, scene.buildIndex);
            Mix(ref h, scene.objects.Count);
            foreach (var go in scene.objects) Mix(ref h, go);
        }
        return h;
    }

    static void Mix(ref ulong h, GameObject go)
    {
        foreach (char c in go.Name) Mix(ref h, c);
        Mix(ref h, (go.ActiveSelf ? 1 : 0) | go.layer << 1);
        foreach (var c in go.components) Mix(ref h, c.Enabled ? 1 : 0);
        var p = go.transform.Position;
        var r = go.transform.Rotation;
        Mix(ref h, BitConverter.SingleToInt32Bits(p.X));
        Mix(ref h, BitConverter.SingleToInt32Bits(p.Y));
        Mix(ref h, BitConverter.SingleToInt32Bits(p.Z));
        Mix(ref h, BitConverter.SingleToInt32Bits(r.X));
        Mix(ref h, BitConverter.SingleToInt32Bits(r.Y));
        Mix(ref h, BitConverter.SingleToInt32Bits(r.Z));
        Mix(ref h, BitConverter.SingleToInt32Bits(r.W));
    }

    static void Mix(ref ulong h, long v)
    {
        for (int i = 0; i < 8; i++, v >>= 8) h = (h ^ (byte)v) * Prime;
    }
}
