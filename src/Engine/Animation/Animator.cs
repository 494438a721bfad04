namespace TowerSweep.Engine.Animation;

/// <summary>
/// Runs an animation controller on its object: parameters in, current state per layer out, animation
/// events called on the object's components, and an inverse-kinematics pass for layers that ask for one.
/// Steps in the frame's animation stage, after delayed calls.
/// </summary>
public sealed class Animator : Component
{
    AnimatorControllerBase? controller;
    AnimatorParameters? parameters;
    AnimatorLayerPlayer[] layers = [];
    int clipVersion;
    HashSet<string>? warnedNames;
    HashSet<string>? warnedEvents;
    readonly IKGoalState[] goals = new IKGoalState[4];
    internal int systemSlot = -1;

    public Animator()
    {
        for (int i = 0; i < goals.Length; i++) goals[i].rotation = Quaternion.Identity;
    }

    /// <summary>Multiplies every layer's playback speed; 0 freezes the animator.</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>Warn once per name about unknown parameters, states and events without a receiver.</summary>
    public bool logWarnings = true;
    /// <summary>Keep states and parameters while disabled; otherwise disabling starts it afresh.</summary>
    public bool keepStateOnDisable;

    /// <summary>The controller run; assigning one starts every layer in its default state with default parameters.</summary>
    public AnimatorControllerBase? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Rebuild();
        }
    }

    public int LayerCount => layers.Length;

    public string GetLayerName(int layer) => ValidLayer(layer) ? layers[layer].Layer.name : "";

    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Layer.name == layerName) return i;
        return -1;
    }

    public bool HasParameter(string name) => parameters is not null && parameters.Find(name) >= 0;

    public void SetBool(string name, bool value)
    {
        int i = Parameter(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        if (i >= 0) parameters!.SetFlag(i, value);
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && parameters!.GetFlag(i);
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0) parameters!.SetFlag(i, true);
    }

    public void ResetTrigger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0) parameters!.SetFlag(i, false);
    }

    public void SetFloat(string name, float value)
    {
        int i = Parameter(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        if (i >= 0) parameters!.SetNumber(i, value);
    }

    public float GetFloat(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        return i >= 0 ? parameters!.GetNumber(i) : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Parameter(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        if (i >= 0) parameters!.SetWhole(i, value);
    }

    public int GetInteger(string name)
    {
        int i = Parameter(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        return i >= 0 ? parameters!.GetWhole(i) : 0;
    }

    /// <summary>Jumps to a state at once, ending any blend. Layer -1 means the first layer that has the state.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        for (int i = layer < 0 ? 0 : layer; i < layers.Length; i++)
        {
            int state = layers[i].IndexOf(stateName);
            if (state >= 0)
            {
                layers[i].Enter(state, Math.Max(0f, normalizedTime));
                return;
            }
            if (layer >= 0) break;
        }
        Warn(ref warnedNames, stateName, layer < 0 ? $"no state '{stateName}' in any layer" : $"no state '{stateName}' in layer {layer}");
    }

    /// <summary>The state a layer is in; during a blend, the state being left.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer) => ValidLayer(layer) ? layers[layer].Current : default;

    /// <summary>The state a blend leads to; default when the layer is not blending.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => ValidLayer(layer) ? layers[layer].Next : default;

    public bool IsInTransition(int layer) => ValidLayer(layer) && layers[layer].InTransition;

    /// <summary>How far a blend has gone, 0 to 1; 0 when not blending.</summary>
    public float GetTransitionProgress(int layer) => ValidLayer(layer) ? layers[layer].BlendProgress : 0f;

    public void SetIKPosition(IKGoal goal, Vector3 position) => goals[(int)goal].position = position;
    public void SetIKRotation(IKGoal goal, Quaternion rotation) => goals[(int)goal].rotation = rotation;
    public void SetIKPositionWeight(IKGoal goal, float weight) => goals[(int)goal].positionWeight = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(IKGoal goal, float weight) => goals[(int)goal].rotationWeight = Math.Clamp(weight, 0f, 1f);
    public Vector3 GetIKPosition(IKGoal goal) => goals[(int)goal].position;
    public Quaternion GetIKRotation(IKGoal goal) => goals[(int)goal].rotation;
    public float GetIKPositionWeight(IKGoal goal) => goals[(int)goal].positionWeight;
    public float GetIKRotationWeight(IKGoal goal) => goals[(int)goal].rotationWeight;

    /// <summary>A limb's goal as the renderer reads it.</summary>
    public IKGoalState GetIKGoal(IKGoal goal) => goals[(int)goal];

    public override void OnEnable() => AnimationSystem.For(World.Require()).Add(this);

    public override void OnDisable()
    {
        World.Current?.FindService<AnimationSystem>()?.Remove(this);
        if (!keepStateOnDisable) Restart();
    }

    /// <summary>One step: clips advance, events fire, transitions are taken, then the IK pass runs.</summary>
    internal void Tick()
    {
        if (controller is null || parameters is null) return;
        float dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        if (dt <= 0f) return;
        if (clipVersion != controller.Version) RefreshClips();
        for (int i = 0; i < layers.Length && IsActiveAndEnabled; i++) layers[i].Step(dt, parameters);
        for (int i = 0; i < layers.Length && IsActiveAndEnabled; i++)
            if (layers[i].Layer.ikPass) RunIK(i);
    }

    void RunIK(int layer) =>
        ComponentCalls.Each(World.Require(), gameObject, static (c, layer) => c.OnAnimatorIK(layer), layer, nameof(OnAnimatorIK), enabledOnly: true);

    internal void SendEvent(AnimationEvent e)
    {
        var components = gameObject.components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var call = ComponentMethods.Find(c.GetType(), e.functionName, allowArgument: true);
            if (call is null) continue;
            received = true;
            try { call(c, e.stringParameter, e.floatParameter, e.intParameter); }
            catch (Exception ex) { World.Require().Fault(c, e.functionName, ex); }
        }
        if (!received) Warn(ref warnedEvents, e.functionName, $"animation event '{e.functionName}' has no receiver");
    }

    internal void ReportError(string message) =>
        Debug.LogError($"animator on '{name}' ({controller?.Name}): {message}");

    void Rebuild()
    {
        layers = [];
        parameters = null;
        if (controller is null) return;
        var def = controller.Definition;
        parameters = new AnimatorParameters(def.parameters);
        layers = new AnimatorLayerPlayer[def.layers.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = new AnimatorLayerPlayer(this, def.layers[i], parameters);
        RefreshClips();
        Restart();
    }

    void Restart()
    {
        parameters?.Reset();
        foreach (var layer in layers) layer.EnterDefault();
    }

    void RefreshClips()
    {
        clipVersion = controller!.Version;
        foreach (var layer in layers) layer.RefreshClips(controller);
    }

    bool ValidLayer(int layer)
    {
        if ((uint)layer < (uint)layers.Length) return true;
        if (logWarnings) Warn(ref warnedNames, $"layer {layer}", $"no layer {layer} (it has {layers.Length})");
        return false;
    }

    int Parameter(string name, AnimatorParameterType type, AnimatorParameterType alsoAccepted)
    {
        if (parameters is null)
        {
            Warn(ref warnedNames, name, $"no controller, so no parameter '{name}'");
            return -1;
        }
        int i = parameters.Find(name);
        if (i < 0)
        {
            Warn(ref warnedNames, name, $"no parameter '{name}'");
            return -1;
        }
        var actual = parameters.TypeOf(i);
        if (actual != type && actual != alsoAccepted)
        {
            Warn(ref warnedNames, name, $"parameter '{name}' is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }

    void Warn(ref HashSet<string>? seen, string key, string message)
    {
        if (!logWarnings) return;
        seen ??= new HashSet<string>();
        if (seen.Add(key)) Debug.LogWarning($"animator on '{name}': {message}");
    }
}
