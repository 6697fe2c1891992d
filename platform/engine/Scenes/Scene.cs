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

    /// <summary>The objects without a parent. The one that became a root last comes last.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal SiblingList<SceneObject> Roots { get; } = [];

    internal World World { get; }

    internal void CollectComponents<T>(List<T> results, bool includeInactive)
        where T : EngineComponent
    {
        for (int i = 0; i < Roots.Count; i++)
            Roots[i].CollectComponents(results, includeInactive);
    }
}
