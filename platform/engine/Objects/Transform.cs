namespace Norvane.Engine;

/// <summary>A scene object's place in the hierarchy and in space. Local values are relative to the parent.</summary>
public sealed class Transform : EngineComponent
{
    private readonly SiblingList<Transform> _children = [];

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    /// <summary>The children. The one attached last comes last.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Always of unit length. A quaternion of zeros is taken as no rotation.</summary>
    public Quaternion LocalRotation { get; set => field = ToUnit(value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in the world. Under an ancestor with a scale of 0 on any axis, setting it changes nothing.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorld);
        set
        {
            if (TryGetWorldToParent(out Matrix4x4 worldToParent))
                LocalPosition = Vector3.Transform(value, worldToParent);
        }
    }

    /// <summary>The rotation in the world. Forward and up are where the object's z and y axes are drawn.</summary>
    /// <remarks>
    /// That holds under mirrored and unevenly scaled parents too, but leaves the object's own scale aside. An ancestor's axis
    /// that is scaled to 0 counts as being as long as its longest, so that every rotation can be set and read back.
    /// </remarks>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
                return LocalRotation;
            if (Parent.Distorts && Matrix4x4.Invert(Parent.SolidToWorld, out _))
                return Carry(LocalRotation, Parent.SolidToWorld);

            return Parent.Rotation * LocalRotation;
        }
        set
        {
            if (Parent is null)
                LocalRotation = value;
            else if (Parent.Distorts && Matrix4x4.Invert(Parent.SolidToWorld, out Matrix4x4 worldToParent))
                LocalRotation = Carry(ToUnit(value), worldToParent);
            else
                LocalRotation = Quaternion.Inverse(Parent.Rotation) * ToUnit(value);
        }
    }

    /// <summary>The lengths of the axes in the world, signed as the local scale is. A mirrored parent flips the sign of x.</summary>
    public Vector3 WorldScale => LocalScale * InheritedScale;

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

    /// <summary>How often any transform has been given a new parent.</summary>
    internal static long Moves { get; private set; }

    // These two ask the scales, because the determinant of a flat matrix is zero or rounding noise of either sign.
    private bool IsFlat => Vector3.Any(LocalScale, 0) || Parent is { IsFlat: true };

    private bool Mirrors => (LocalScale.X < 0) ^ (LocalScale.Y < 0) ^ (LocalScale.Z < 0) ^ (Parent is { Mirrors: true });

    /// <summary>Whether this transform or an ancestor changes directions by more than its rotation.</summary>
    private bool Distorts => SolidScale != new Vector3(LongestAxis) || Parent is { Distorts: true };

    private float LongestAxis =>
        LocalScale == Vector3.Zero ? 1 : Math.Max(Math.Abs(LocalScale.X), Math.Max(Math.Abs(LocalScale.Y), Math.Abs(LocalScale.Z)));

    /// <summary>The local scale, with each flat axis made as long as the longest.</summary>
    private Vector3 SolidScale => Vector3.ConditionalSelect(Vector3.IsZero(LocalScale), new Vector3(LongestAxis), LocalScale);

    /// <summary>Takes directions into the world as <see cref="LocalToWorld"/> does, but flattens none.</summary>
    private Matrix4x4 SolidToWorld =>
        Matrix4x4.CreateScale(SolidScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * (Parent?.SolidToWorld ?? Matrix4x4.Identity);

    /// <summary>What the ancestors do to the length of each of this transform's axes.</summary>
    private Vector3 InheritedScale
    {
        get
        {
            if (Parent is null)
                return Vector3.One;

            Matrix4x4 axes = Matrix4x4.CreateFromQuaternion(LocalRotation) * Parent.LocalToWorld;
            return new Vector3(Parent.Mirrors ? -axes.X.Length() : axes.X.Length(), axes.Y.Length(), axes.Z.Length());
        }
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, in its scene, or a root when it is null.</summary>
    /// <param name="keepWorldPlacement">
    /// True to stay put in the world, false to keep the local values. A turned object under an unevenly scaled parent
    /// is sheared; it still keeps its position, its rotation and the lengths of its axes.
    /// </param>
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
        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        SceneObject.MakeRootOf(parent is null ? formerScene : null);
        Moves++;

        if (keepWorldPlacement && TryGetWorldToParent(out _))
        {
            Position = position;
            Rotation = rotation;
            LocalScale = scale / InheritedScale;
        }

        if (formerScene is null && SceneObject.Scene is not null)
            SceneObject.CreatePendingScripts();
    }

    /// <summary>The child of that name, or the descendant at a path such as "Body/Arm"; null if there is none.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        for (int i = 0; i < _children.Count; i++)
        {
            Transform child = _children[i];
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
        Matrix4x4.Invert(Parent?.LocalToWorld ?? Matrix4x4.Identity, out worldToParent) && Parent is not { IsFlat: true };

    /// <summary>The rotation that looks where <paramref name="matrix"/> takes the forward and up of the given one.</summary>
    private static Quaternion Carry(Quaternion rotation, Matrix4x4 matrix)
    {
        Matrix4x4 axes = Matrix4x4.CreateFromQuaternion(rotation) * matrix;
        return Rotations.Look(Vector3.Normalize(axes.Z.AsVector3()), Vector3.Normalize(axes.Y.AsVector3()));
    }

    // One that is a unit but for rounding stays as it is, so that it reads back equal.
    private static Quaternion ToUnit(Quaternion rotation) => rotation.LengthSquared() switch
    {
        0 => Quaternion.Identity,
        > 0.99999f and < 1.00001f => rotation,
        _ => Quaternion.Normalize(rotation),
    };
}
