namespace Norvane.Engine;

/// <summary>A scene object's place in the hierarchy and in space. Local values are relative to the parent.</summary>
public sealed class Transform : EngineComponent
{
    private readonly List<Transform> _children = [];

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    /// <summary>The children, in the order in which they were attached.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in the world. Under a parent scaled to nothing, setting it changes nothing.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set
        {
            if (TryGetWorldToParent(out Matrix4x4 worldToParent))
                LocalPosition = Vector3.Transform(value, worldToParent);
        }
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in the world. It is approximate below a turned child of an unevenly scaled parent.</summary>
    public Vector3 WorldScale => ScaleOf(LocalToWorld, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, in its scene, or a root when it is null.</summary>
    /// <param name="keepWorldPlacement">True to stay put in the world, false to keep the local values.</param>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        RequireAlive();
        parent?.RequireAlive();
        if (parent == Parent)
            return;

        for (Transform? ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"'{Name}' can not become its own descendant.");
        }

        Scene? formerScene = SceneObject.Scene;
        Matrix4x4 placement = LocalToWorld;
        Quaternion rotation = Rotation;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        SceneObject.MakeRootOf(parent is null ? formerScene : null);

        if (keepWorldPlacement && TryGetWorldToParent(out Matrix4x4 worldToParent))
        {
            Matrix4x4 local = placement * worldToParent;
            Rotation = rotation;
            LocalPosition = local.Translation;
            LocalScale = ScaleOf(local, LocalRotation);
        }

        if (formerScene is null && SceneObject.Scene is not null)
            SceneObject.CreatePendingScripts();
    }

    /// <summary>The child of that name, or the descendant at a path such as "Body/Arm"; null if there is none.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in _children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    internal override void Expire()
    {
        Parent?._children.Remove(this);
        Parent = null;
        base.Expire();
    }

    private protected override void RequireDestroyable() =>
        throw new InvalidOperationException($"The transform of '{Name}' can only be destroyed with its scene object.");

    private bool TryGetWorldToParent(out Matrix4x4 worldToParent) =>
        Matrix4x4.Invert(Parent?.LocalToWorld ?? Matrix4x4.Identity, out worldToParent);

    private static Vector3 ScaleOf(Matrix4x4 matrix, Quaternion rotation)
    {
        Matrix4x4 unturned = matrix * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        return new Vector3(unturned.M11, unturned.M22, unturned.M33);
    }
}
