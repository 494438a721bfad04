using System.Collections;
using TowerSweep.Engine.Physics;
using TowerSweep.Engine.Routines;

namespace TowerSweep.Engine;

/// <summary>
/// Behaviour attached to a game object. The world calls the lifecycle methods below;
/// override only the ones a component needs (per-frame calls skip types that do not override them).
/// </summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    internal bool awoken;
    internal bool live;
    internal bool started;
    internal bool queuedForStart;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public override string Name { get => gameObject.Name; set => gameObject.Name = value; }
    public string name => gameObject.Name;
    public string tag => gameObject.tag;
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Whether the component takes part in updates; toggling calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject is not null && !destroyed) World.Require().Lifecycle.Sync(this);
        }
    }

    public bool IsActiveAndEnabled => live;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnBecameVisible() { }
    public virtual void OnBecameInvisible() { }
    public virtual void OnAnimatorIK(int layerIndex) { }
    public virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine up to its first wait now, then once per frame after its waits.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Require().Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? handle)
    {
        if (handle is not null) World.Require().Routines.Stop(handle);
    }

    public void StopAllCoroutines() => World.Require().Routines.StopAll(this);

    /// <summary>Calls the named parameterless method after the given seconds of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.Require().DelayedCalls.Add(this, methodName, delaySeconds, -1f);

    public void InvokeRepeating(string methodName, float delaySeconds, float periodSeconds) =>
        World.Require().DelayedCalls.Add(this, methodName, delaySeconds, periodSeconds);

    public void CancelInvoke(string methodName) => World.Require().DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => World.Require().DelayedCalls.Cancel(this, null);
    public bool IsInvoking(string methodName) => World.Require().DelayedCalls.IsInvoking(this, methodName);
    public bool IsInvoking() => World.Require().DelayedCalls.IsInvoking(this, null);

    internal void Attach(GameObject owner) => gameObject = owner;
}
