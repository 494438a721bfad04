namespace TowerSweep.Kit.Weapons;

/// <summary>Random directions around an aim, drawn from the game's seeded random source.</summary>
public static class Spread
{
    /// <summary>A unit direction within the cone of the half-angle (degrees) around the unit aim.</summary>
    public static Vector3 Within(Vector3 aim, float halfAngleDegrees)
    {
        if (!(halfAngleDegrees > 0f)) return aim;
        var side = MathF.Abs(aim.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, aim)) : Vector3.UnitX;
        var up = Vector3.Cross(aim, side);
        // Uniform over the cone's cap: cosine of the tilt drawn evenly between cos(half) and 1.
        float cosMax = MathF.Cos(MathF.Min(halfAngleDegrees, 179f) * MathX.Deg2Rad);
        float cos = 1f - RandomSource.value * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = RandomSource.value * MathF.Tau;
        return Vector3.Normalize(aim * cos + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sin);
    }
}
