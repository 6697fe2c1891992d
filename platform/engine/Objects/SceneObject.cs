namespace Norvane.Engine;

/// <summary>A named thing in a scene: a transform, and components that give it a look and a behaviour.</summary>
public sealed class SceneObject : EngineObject
{
    private const string DefaultName = "Scene Object";

    private readonly List<EngineComponent> _components = [];
    private Scene? _rootOf;

    /// <summary>Makes an object at the origin of the active scene.</summary>
    public SceneObject(string name = DefaultName)
        : this(name, Scenes.Active)
    {
    }

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = Attach(new Transform());
        MakeRootOf(scene);
    }

    public Transform Transform { get; }

    /// <summary>The scene that the object is in; null for a template.</summary>
    public Scene? Scene => Transform.Root.SceneObject._rootOf;

    /// <summary>The layer, from 0 to 31, by which cameras choose what they see.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            field = value;
        }
    }

    /// <summary>The object's own switch. While it is off, neither the object nor its descendants run or show.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy => IsActive && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);

    internal bool IsActiveInScene => IsActive && (Transform.Parent?.SceneObject.IsActiveInScene ?? _rootOf is not null);

    internal List<EngineComponent> Components => _components;

    /// <summary>Makes an object outside every scene, to be cloned. It is not drawn and its scripts do not run.</summary>
    public static SceneObject CreateTemplate(string name = DefaultName) => new(name, null);

    /// <summary>Adds a new component and, for a script in a scene, runs its creation hook before returning.</summary>
    public T AddComponent<T>(T component)
        where T : EngineComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        RequireAlive();
        if (component.IsAttached || !component.IsAlive)
            throw new InvalidOperationException($"'{component}' has been used before; add a new component.");

        Type type = component.GetType();
        if (type.IsDefined(typeof(OnePerSceneObjectAttribute), inherit: true) && GetComponent(type) is not null)
            throw new InvalidOperationException($"'{Name}' already has a {type.Name} and can have only one.");

        Attach(component);
        if (component is EngineScriptComponent script && Scene is { } scene)
            scene.World.Create(script);

        return component;
    }

    /// <summary>Adds a component made with the parameterless constructor of <paramref name="type"/>.</summary>
    public EngineComponent AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsSubclassOf(typeof(EngineComponent)) || type == typeof(Transform))
            throw new ArgumentException($"'{type.FullName}' is not a component that can be added.", nameof(type));

        return AddComponent((EngineComponent)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>The first live component that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : EngineComponent => (T?)GetComponent(typeof(T));

    /// <summary>The first live component of <paramref name="type"/> or of a class derived from it, or null.</summary>
    public EngineComponent? GetComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (EngineComponent component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>Appends the matching components of this object and its descendants, parents before children.</summary>
    public void CollectComponents<T>(List<T> results, bool includeInactive = false)
        where T : EngineComponent
    {
        if (!includeInactive && !IsActiveInHierarchy)
            return;

        foreach (EngineComponent component in _components)
        {
            if (component is T match)
                results.Add(match);
        }

        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.CollectComponents(results, includeInactive);
    }

    /// <summary>Lets the hierarchy that this object belongs to, from its root down, survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        RequireAlive();
        Transform.Root.SceneObject.MakeRootOf(RequireInScene().World.KeptScene);
    }

    /// <summary>
    /// Copies this object with its components and descendants into the active scene, as a root with the same local
    /// placement, and then runs the copies' creation hooks.
    /// </summary>
    /// <remarks>
    /// <para>
    /// A component's copy comes from its parameterless constructor, or is a blank if it has none. It takes the original's
    /// values and texts, and copies of its arrays, lists, dictionaries and hash sets, nested ones too. Engine objects within
    /// the cloned hierarchy are replaced by their copies. Events keep only the constructor's subscribers. The rest is shared.
    /// </para>
    /// <para>
    /// Where the constructor fills a field with another object of the same class, that is the copy's own and stays as new,
    /// a collection too. Only public fields and auto-properties override this: there those collections are copied, a callback
    /// is the original's, and an own object with nothing but public fields and auto-properties is copied like a component.
    /// </para>
    /// <para>
    /// So an own object with private state, such as a queue, starts as constructed, whatever the original holds in its place.
    /// A list or dictionary that was handed in is copied; wrap one that must be shared. Without a parameterless constructor
    /// nothing counts as own. An event with hand-written accessors is just a private field, so its subscribers may come along.
    /// </para>
    /// </remarks>
    public SceneObject Clone()
    {
        RequireAlive();
        return Cloner.Clone(this, this);
    }

    /// <summary>Clones the component's whole object, as <see cref="Clone()"/> does, and returns the component's copy.</summary>
    public static T Clone<T>(T component)
        where T : EngineComponent
    {
        component.RequireAlive();
        return Cloner.Clone(component.SceneObject, component);
    }

    internal T Attach<T>(T component)
        where T : EngineComponent
    {
        component.AttachTo(this);
        _components.Add(component);
        return component;
    }

    internal void Forget(EngineComponent component)
    {
        // From the end, since the newest are torn down first.
        int index = _components.LastIndexOf(component);
        if (index >= 0)
            _components.RemoveAt(index);
    }

    internal void MakeRootOf(Scene? scene)
    {
        if (_rootOf == scene)
            return;

        _rootOf?.Roots.Remove(this);
        _rootOf = scene;
        scene?.Roots.Add(this);
    }

    /// <summary>Runs the creation hooks that were held back while the hierarchy was outside every scene.</summary>
    internal void CreatePendingScripts()
    {
        World world = RequireInScene().World;
        List<EngineScriptComponent> scripts = [];
        CollectComponents(scripts, includeInactive: true);
        foreach (EngineScriptComponent script in scripts)
        {
            if (script is { IsAlive: true, CreationOrder: 0 })
                world.Create(script);
        }
    }

    internal Scene RequireInScene() => Scene ?? throw new InvalidOperationException($"'{Name}' is in no scene.");

    internal override void Expire()
    {
        while (Transform.Children.Count > 0)
            Transform.Children[^1].SceneObject.Expire();

        while (_components.Count > 0)
            _components[^1].Expire();

        MakeRootOf(null);
        base.Expire();
    }
}
