namespace Norvane.Engine;

/// <summary>A loaded scene and the objects in it.</summary>
public sealed class Scene
{
    internal Scene(string name, World world)
    {
        Name = name;
        World = world;
    }

    public string Name { get; }

    /// <summary>The objects without a parent, in the order in which they became roots.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = [];

    internal World World { get; }

    internal void CollectComponents<T>(List<T> results, bool includeInactive)
        where T : EngineComponent
    {
        foreach (SceneObject root in Roots)
            root.CollectComponents(results, includeInactive);
    }
}
