using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Gives a script a static <see cref="Instance"/>, so that nobody has to place it or pass it around.</summary>
public abstract class TolvernMonoSingleton<T> : EngineScriptComponent
    where T : EngineScriptComponent
{
    private static T? _instance;

    /// <summary>
    /// A live <typeparamref name="T"/> of the loaded scenes, or else a new one on an object that survives scene loads.
    /// Main thread only.
    /// </summary>
    public static T Instance => _instance is { IsAlive: true } ? _instance : _instance = Scenes.FindComponent<T>() ?? Create();

    private static T Create()
    {
        var sceneObject = new SceneObject();
        var component = (T)sceneObject.AddComponent(typeof(T));
        sceneObject.Name = $"[Singleton]{typeof(T).FullName}";
        if (Application.IsPlaying)
            sceneObject.KeepAcrossScenes();

        return component;
    }
}
