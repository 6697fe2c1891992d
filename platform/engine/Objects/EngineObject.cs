namespace Norvane.Engine;

/// <summary>Something that the engine can destroy while references to it live on. Main thread only.</summary>
public abstract class EngineObject
{
    private bool _isDestroyed;

    private protected EngineObject()
    {
    }

    public virtual string Name { get; set; } = "";

    /// <summary>False once the object has been destroyed; treat it as absent from then on.</summary>
    public bool IsAlive => !_isDestroyed;

    /// <summary>Where a <see cref="SiblingList{T}"/> keeps the object, while it is in one.</summary>
    internal int SiblingPlace { get; set; }

    /// <summary>Destroys the object at the end of the frame. It stays alive until then.</summary>
    public void Destroy()
    {
        RequireDestroyable();
        if (FrameLoop.Current is { } loop)
            loop.World.DestroyLater(this);
        else
            DestroyNow();
    }

    /// <summary>Destroys the object before returning. Meant for tools, which have no frame to wait for.</summary>
    public void DestroyNow()
    {
        RequireDestroyable();
        var demolition = new Demolition();
        demolition.Add(this);
        demolition.Run();
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>The last step of destruction, after every teardown hook has run.</summary>
    internal virtual void Expire() => _isDestroyed = true;

    private protected virtual void RequireDestroyable()
    {
    }

    internal void RequireAlive()
    {
        if (!IsAlive)
            throw new InvalidOperationException($"'{this}' has been destroyed.");
    }
}
