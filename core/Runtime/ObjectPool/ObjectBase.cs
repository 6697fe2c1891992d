using Norvane.Runtime;

namespace Norvane.ObjectPool;

/// <summary>Wraps one expensive object, the target, for an object pool.</summary>
/// <remarks>Acquire a wrapper from the reference pool and initialise it; once registered, it belongs to its pool.</remarks>
public abstract class ObjectBase : IReference
{
    private string? m_Name;
    private object? m_Target;
    private bool m_Locked;
    private int m_Priority;
    private DateTime m_LastUseTime;

    /// <summary>The name by which the object is spawned; null until it is initialised.</summary>
    public virtual string? Name
    {
        get => m_Name;
        protected set => m_Name = value;
    }

    /// <summary>The real object; null until the wrapper is initialised.</summary>
    public object? Target => m_Target;

    /// <summary>A locked object is released only when its pool shuts down.</summary>
    public bool Locked
    {
        get => m_Locked;
        set => m_Locked = value;
    }

    /// <summary>Objects of lower priority are released first.</summary>
    public int Priority
    {
        get => m_Priority;
        set => m_Priority = value;
    }

    /// <summary>When the object was last initialised, spawned or unspawned, in UTC.</summary>
    public DateTime LastUseTime
    {
        get => m_LastUseTime;
        internal set => m_LastUseTime = value;
    }

    /// <summary>While this is false, the object is kept as if it were locked.</summary>
    public virtual bool CustomCanReleaseFlag => true;

    /// <inheritdoc/>
    public virtual void Clear()
    {
        Name = null;
        m_Target = null;
        Locked = false;
        Priority = 0;
        LastUseTime = default;
    }

    protected internal virtual void OnSpawn()
    {
    }

    protected internal virtual void OnUnspawn()
    {
    }

    /// <summary>Destroys the target.</summary>
    /// <param name="isShutdown">True when the whole pool is shutting down.</param>
    protected internal abstract void Release(bool isShutdown);

    protected void Initialize(object target) => Initialize(null, target, false, 0);

    protected void Initialize(string? name, object target) => Initialize(name, target, false, 0);

    protected void Initialize(string? name, object target, bool locked) => Initialize(name, target, locked, 0);

    protected void Initialize(string? name, object target, int priority) => Initialize(name, target, false, priority);

    protected void Initialize(string? name, object target, bool locked, int priority)
    {
        m_Target = target ?? throw new TolvernException(Utility.Text.Format("Target '{0}' is invalid.", name));
        Name = name ?? "";
        Locked = locked;
        Priority = priority;
        LastUseTime = Clock.UtcNow;
    }
}
