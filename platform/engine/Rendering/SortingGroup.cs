namespace Norvane.Engine;

/// <summary>Puts the renderers of its object and of the descendants into a sorting layer. The nearest group counts.</summary>
public sealed class SortingGroup : EngineComponent
{
    /// <summary>
    /// The sorting layers in drawing order. Renderers outside any group, or in a layer that is not listed, come first.
    /// </summary>
    public static IList<string> LayerOrder { get; } = [];

    public string SortingLayerName { get; set; } = "";

    /// <summary>The index in <see cref="LayerOrder"/> of the layer that an object is drawn in, or -1.</summary>
    internal static int RankOf(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<SortingGroup>() is { } group)
                return LayerOrder.IndexOf(group.SortingLayerName);
        }

        return -1;
    }
}
