namespace Norvane.Engine;

/// <summary>A piece of a scene object. It belongs to one object for life and is destroyed with it.</summary>
public abstract class EngineComponent : EngineObject
{
    private SceneObject? _owner;

    private protected EngineComponent()
    {
    }

    /// <summary>False until the component has been added to a scene object, so also in its initialiser.</summary>
    public bool IsAttached => _owner is not null;

    public SceneObject SceneObject =>
        _owner ?? throw new InvalidOperationException($"The {GetType().Name} has not been added to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's scene object.</summary>
    public sealed override string Name
    {
        get => _owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    internal void AttachTo(SceneObject owner) => _owner = owner;

    internal override void Expire()
    {
        base.Expire();
        _owner?.Forget(this);
    }
}
