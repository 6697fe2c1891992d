using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>The registry of framework components, one for each exact type. Main thread only.</summary>
/// <remarks>A destroyed component stays registered until <see cref="Shutdown"/>; check its liveness.</remarks>
public static class GameEntry
{
    /// <summary>The index of the launch scene.</summary>
    public const int TolvernSceneId = 0;

    private static readonly TolvernLinkedList<TolvernComponent> TolvernComponents = [];

    /// <summary>The component of exactly that class, or null. One of a derived class does not count.</summary>
    public static T? GetComponent<T>()
        where T : TolvernComponent => (T?)GetComponent(typeof(T));

    /// <inheritdoc cref="GetComponent{T}"/>
    public static TolvernComponent? GetComponent(TypeRecord type)
    {
        foreach (TolvernComponent component in TolvernComponents)
        {
            if (component.GetType() == type)
                return component;
        }

        return null;
    }

    /// <summary>The first component whose class has that full name or own name, or null.</summary>
    public static TolvernComponent? GetComponent(string typeName)
    {
        foreach (TolvernComponent component in TolvernComponents)
        {
            TypeRecord type = component.GetType();
            if (type.FullName == typeName || type.Name == typeName)
                return component;
        }

        return null;
    }

    /// <summary>
    /// Forgets all components at once. At the end of the frame the base component's object is destroyed, which shuts
    /// the modules down. A restart destroys the whole hierarchy that holds that object, from its root down.
    /// </summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        if (GetComponent<BaseComponent>() is { IsAlive: true } baseComponent)
        {
            baseComponent.Shutdown();

            // The whole hierarchy was kept across scenes, and the launch scene is about to build all of it again.
            if (shutdownType == ShutdownType.Restart)
                baseComponent.Transform.Root.SceneObject.Destroy();
        }

        TolvernComponents.Clear();
        if (shutdownType == ShutdownType.Restart)
            Scenes.Load(TolvernSceneId);
        else if (shutdownType == ShutdownType.Quit)
            Application.Quit();
    }

    internal static void RegisterComponent(TolvernComponent? component)
    {
        if (component is not { IsAlive: true })
            TolvernLog.Error("Tolvern component is invalid.");
        else if (GetComponent(component.GetType()) is not null)
            Log.Error("Tolvern component type '{0}' is already exist.", component.GetType().FullName);
        else
            TolvernComponents.AddLast(component);
    }
}
