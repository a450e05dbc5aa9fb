using System.Collections;

namespace CasualQuiz.Platform;

/// <summary>
/// A scripted component. The engine calls the lifecycle hooks below; override the ones you need.
/// Awake runs once when the component first sits in an active hierarchy, OnEnable right after it and
/// whenever it becomes active and enabled again, Start once before its first Update.
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField] private bool m_Enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal readonly BehaviourHooks Hooks;

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
    }

    public bool enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            World.Current.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => m_Enabled && Owner is { } o && !o.IsDestroyed && o.activeInHierarchy && Awoken;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnGUI() { }
    public virtual void OnMouseDown() { }
    public virtual void OnMouseUp() { }
    public virtual void OnCollisionEnter(Collision collision) { }

    // ---- waiting ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="time"/> scaled seconds.</summary>
    public void Invoke(string methodName, float time) => World.Current.Timers.Add(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) => World.Current.Timers.Add(this, methodName, time, repeatRate);

    public void CancelInvoke() => World.Current.Timers.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.Current.Timers.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.Current.Timers.IsInvoking(this, methodName);

    public bool IsInvoking() => World.Current.Timers.IsInvoking(this, null);

    /// <summary>Runs the routine up to its first yield now, then resumes it as its yields say.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) World.Current.Coroutines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) World.Current.Coroutines.Stop(this, routine);
    }

    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);
}
