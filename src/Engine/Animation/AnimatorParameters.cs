/*
 * Keeps parameter values in parallel arrays, one slot per parameter in the order of the
 * controller's list. Find turns a name into a slot index, and the other methods take that index,
 * which stays valid for the object's life. Transitions are checked with Find and Accepts when
 * compiled, so each step only needs Holds.
 */
namespace TowerSweep.Engine.Animation;

/// <summary>An animator's parameter values, looked up by name without allocating.</summary>
internal sealed class AnimatorParameters
{
    readonly AnimatorParameter[] defs;
    readonly Dictionary<string, int> index = new();
    readonly float[] numbers;
    readonly int[] wholes;
    readonly bool[] flags;

    public AnimatorParameters(List<AnimatorParameter> parameters)
    {
        defs = parameters.ToArray();
        numbers = new float[defs.Length];
        wholes = new int[defs.Length];
        flags = new bool[defs.Length];
        // With duplicate names the first keeps the name, and later slots can't be found by it.
        for (int i = 0; i < defs.Length; i++) index.TryAdd(defs[i].name, i);
        Reset();
    }

    public int Find(string name) => index.TryGetValue(name, out var i) ? i : -1;

    public AnimatorParameterType TypeOf(int i) => defs[i].type;

    /// <summary>
    /// A trigger starts unset whatever its defaultBool says. Defaults are read from the definitions
    /// on each reset, so edits to them show up then.
    /// </summary>
    public void Reset()
    {
        for (int i = 0; i < defs.Length; i++)
        {
            flags[i] = defs[i].defaultBool && defs[i].type == AnimatorParameterType.Bool;
            numbers[i] = defs[i].defaultFloat;
            wholes[i] = defs[i].defaultInt;
        }
    }

    /// <summary>
    /// These accessors don't check the type, so the caller must use the array that Holds reads: a
    /// number set on an Int parameter changes no condition.
    /// </summary>
    public bool GetFlag(int i) => flags[i];
    public void SetFlag(int i, bool value) => flags[i] = value;
    public float GetNumber(int i) => numbers[i];
    public void SetNumber(int i, float value) => numbers[i] = value;
    public int GetWhole(int i) => wholes[i];
    public void SetWhole(int i, int value) => wholes[i] = value;

    /// <summary>
    /// A mode that doesn't fit the type gives false instead of throwing.
    /// </summary>
    public bool Holds(int i, AnimatorConditionMode mode, float threshold)
    {
        switch (defs[i].type)
        {
            case AnimatorParameterType.Bool:
            case AnimatorParameterType.Trigger:
                return mode switch
                {
                    AnimatorConditionMode.IsTrue => flags[i],
                    AnimatorConditionMode.IsFalse => !flags[i],
                    _ => false,
                };
            case AnimatorParameterType.Float:
                return mode switch
                {
                    AnimatorConditionMode.Greater => numbers[i] > threshold,
                    AnimatorConditionMode.Less => numbers[i] < threshold,
                    _ => false,
                };
            // Int parameters land here. Equal and NotEqual cut the threshold to a whole number, so
            // 2.9 tests against 2, while Greater and Less compare with the fraction.
            default:
                return mode switch
                {
                    AnimatorConditionMode.Greater => wholes[i] > threshold,
                    AnimatorConditionMode.Less => wholes[i] < threshold,
                    AnimatorConditionMode.Equal => wholes[i] == (int)threshold,
                    AnimatorConditionMode.NotEqual => wholes[i] != (int)threshold,
                    _ => false,
                };
        }
    }

    /// <summary>Whether a condition mode makes sense for the parameter's type (checked once, when compiling).</summary>
    public bool Accepts(int i, AnimatorConditionMode mode) => defs[i].type switch
    {
        AnimatorParameterType.Bool => mode is AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse,
        AnimatorParameterType.Trigger => mode is AnimatorConditionMode.IsTrue,
        AnimatorParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        _ => mode is not (AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse),
    };
}
