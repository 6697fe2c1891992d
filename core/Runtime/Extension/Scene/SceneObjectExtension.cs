using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Operations on a scene object's components and layers. Main thread only.</summary>
public static class SceneObjectExtension
{
    private static readonly List<Transform> s_CachedTransforms = [];

    /// <summary>False for a template.</summary>
    public static bool InScene(this SceneObject sceneObject) => sceneObject.Scene is not null;

    /// <summary>The first live component of that type, or else a new one.</summary>
    public static EngineComponent GetOrAddComponent(this SceneObject sceneObject, TypeRecord type) =>
        sceneObject.GetComponent(type) ?? sceneObject.AddComponent(type);

    /// <inheritdoc cref="GetOrAddComponent(SceneObject, TypeRecord)"/>
    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : EngineComponent => (T)sceneObject.GetOrAddComponent(typeof(T));

    /// <summary>Destroys the first <typeparamref name="T"/>, if there is one, at the end of the frame.</summary>
    public static void DestroyComponent<T>(this SceneObject sceneObject)
        where T : EngineComponent => sceneObject.GetComponent<T>()?.Destroy();

    /// <summary>Moves the whole subtree to a layer, whether its objects are active or not.</summary>
    public static void SetLayerRecursively(this SceneObject sceneObject, int layer) =>
        sceneObject.SetLayerOfHierarchy(layer, includeInactive: true);

    internal static void SetLayerOfHierarchy(this SceneObject sceneObject, int layer, bool includeInactive)
    {
        // The object's own layer comes first, so that a bad number raises while the shared list is still empty.
        sceneObject.Layer = layer;
        sceneObject.CollectComponents(s_CachedTransforms, includeInactive);
        foreach (Transform transform in s_CachedTransforms)
            transform.SceneObject.Layer = layer;

        s_CachedTransforms.Clear();
    }
}
