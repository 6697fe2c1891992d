using System.Numerics;
using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Creates, finds, resets and destroys scene objects. Main thread only.</summary>
public static class SceneObjectHelper
{
    /// <summary>Destroys at the end of the frame, or at once in an editor that is not playing. Null is ignored.</summary>
    public static void DestroyObject(SceneObject? sceneObject) => DestroyInTime(sceneObject);

    /// <inheritdoc cref="DestroyObject"/>
    public static void Destroy(SceneObject? sceneObject) => DestroyInTime(sceneObject);

    /// <inheritdoc cref="DestroyObject"/>
    public static void DestroyComponent(EngineComponent? component) => DestroyInTime(component);

    /// <summary>Destroys every child, as <see cref="DestroyObject"/> does.</summary>
    public static void RemoveChildren(SceneObject go)
    {
        foreach (Transform child in go.Transform.Children.Reverse())
            DestroyObject(child.SceneObject);
    }

    /// <summary>The first object of that name below a root of a scene, or null. The roots themselves are not tested.</summary>
    /// <param name="sceneName">A loaded scene; blank, or the text "null", for the active one.</param>
    public static SceneObject? FindChildObjectByName(string nodeName, string? sceneName = "")
    {
        Scene? scene = sceneName.IsNullOrWhiteSpace() ? Scenes.Active : Scenes.Find(sceneName);
        return scene?.RootObjects.Select(root => FindChildObjectByName(root, nodeName)).FirstOrDefault(found => found is not null);
    }

    /// <inheritdoc cref="TransformExtension.FindChildName"/>
    public static SceneObject? FindChildObjectByName(SceneObject sceneObject, string name) =>
        sceneObject.Transform.FindChildName(name)?.SceneObject;

    /// <summary>Makes a child that stands at the world's origin, unturned and at unit scale, wherever its parent is.</summary>
    public static SceneObject Create(Transform? parent, string name)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent);
        return sceneObject;
    }

    /// <inheritdoc cref="Create(Transform, string)"/>
    public static SceneObject Create(SceneObject parent, string name) => Create(parent.Transform, name);

    /// <summary>Puts the object exactly where its parent is.</summary>
    public static void ResetTransform(SceneObject sceneObject)
    {
        sceneObject.Transform.LocalScale = Vector3.One;
        sceneObject.Transform.LocalPosition = Vector3.Zero;
        sceneObject.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Sets the sorting layer of every sorting group on the object and its descendants, as far as they are active.</summary>
    public static void SetSortingGroupLayer(SceneObject sceneObject, string sortingLayer)
    {
        List<SortingGroup> groups = [];
        sceneObject.CollectComponents(groups);
        foreach (SortingGroup group in groups)
            group.SortingLayerName = sortingLayer;
    }

    /// <summary>Sets the layer of the object and, with <paramref name="children"/>, of its active descendants.</summary>
    public static void SetLayer(SceneObject sceneObject, int layer, bool children = true)
    {
        if (children)
            sceneObject.SetLayerOfHierarchy(layer, includeInactive: false);
        else
            sceneObject.Layer = layer;
    }

    private static void DestroyInTime(EngineObject? engineObject)
    {
        if (Application.IsEditor && !Application.IsPlaying)
            engineObject?.DestroyNow();
        else
            engineObject?.Destroy();
    }
}
