using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>A base for script components of which one instance is wanted.</summary>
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
        var sceneObject = new SceneObject($"[Singleton]{typeof(T).FullName}");
        var component = (T)sceneObject.AddComponent(typeof(T));
        if (Application.IsPlaying)
            sceneObject.KeepAcrossScenes();

        return component;
    }
}
