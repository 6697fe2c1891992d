namespace Norvane.Engine;

/// <summary>The scenes of the running frame loop: the active one, and one that holds the kept objects.</summary>
public static class Scenes
{
    /// <summary>The extension of scene files in asset paths.</summary>
    public const string FileExtension = ".scene";

    /// <summary>The name of the scene that <see cref="SceneObject.KeepAcrossScenes"/> moves objects into.</summary>
    public const string KeptSceneName = "Kept Objects";

    /// <summary>The scene that was loaded last. New objects go into it.</summary>
    public static Scene Active => World.ActiveScene;

    private static World World => FrameLoop.Require().World;

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? Find(string name) => name == Active.Name ? Active : name == KeptSceneName ? World.KeptScene : null;

    /// <summary>Replaces the active scene at the end of the frame. Of several requests the last one counts.</summary>
    /// <param name="index">The scene's place in the list that the loop was made with.</param>
    public static void Load(int index) => World.LoadLater(index);

    /// <summary>The first <typeparamref name="T"/> on any loaded object, active or not; null if there is none.</summary>
    public static T? FindComponent<T>()
        where T : EngineComponent
    {
        List<T> found = [];
        CollectComponents(found, includeInactive: true);
        return found.FirstOrDefault();
    }

    /// <summary>Appends the matching components of all loaded objects, those of the kept objects first.</summary>
    public static void CollectComponents<T>(List<T> results, bool includeInactive = false)
        where T : EngineComponent
    {
        World.KeptScene.CollectComponents(results, includeInactive);
        Active.CollectComponents(results, includeInactive);
    }
}
