namespace Norvane.Engine;

/// <summary>Copies a hierarchy into the active scene, by the rules given at <see cref="SceneObject.Clone()"/>.</summary>
internal static class Cloner
{
    /// <returns>The copy of <paramref name="wanted"/>, which is the object itself or one of its components.</returns>
    public static T Clone<T>(SceneObject original, T wanted)
        where T : EngineObject
    {
        var copier = new FieldCopier();
        SceneObject root = CopyHierarchy(original, copier);

        // Fields come last, when every object that they may refer to has its copy.
        copier.FillCopies();
        root.MakeRootOf(Scenes.Active);
        root.CreatePendingScripts();
        return (T)copier.Redirect(wanted);
    }

    private static SceneObject CopyHierarchy(SceneObject original, FieldCopier copier)
    {
        var copy = new SceneObject(original.Name, null) { Layer = original.Layer, IsActive = original.IsActive };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copier.Map(original, copy);
        copier.Map(original.Transform, copy.Transform);

        foreach (EngineComponent component in original.Components.Where(component => component is not Transform))
        {
            EngineComponent blank = copy.Attach(Construction.CreateBlank(component.GetType()));
            if (component is EngineScriptComponent script)
                Construction.DropReplacedDefaults(script, (EngineScriptComponent)blank);

            copier.Enlist(component, blank, made: blank);
        }

        foreach (Transform child in original.Transform.Children)
            CopyHierarchy(child.SceneObject, copier).Transform.SetParent(copy.Transform, keepWorldPlacement: false);

        return copy;
    }
}
