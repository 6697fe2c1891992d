using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Supplies the helper component that a game has chosen for a module, by class or by example.</summary>
public static class Helper
{
    /// <inheritdoc cref="CreateHelper{T}(string, T, int)"/>
    public static T? CreateHelper<T>(string? helperTypeName, T? customHelper)
        where T : EngineComponent => CreateHelper(helperTypeName, customHelper, 0);

    /// <summary>Puts a component of the named type on a new scene object. Without a name, the template is used.</summary>
    /// <param name="customHelper">The template. One that lies in a scene serves as helper 0 itself; otherwise it is cloned.</param>
    /// <param name="index">Which of the module's helpers this is.</param>
    /// <returns>Null when the name is that of no <typeparamref name="T"/>, or the template is missing. Nothing is logged.</returns>
    public static T? CreateHelper<T>(string? helperTypeName, T? customHelper, int index)
        where T : EngineComponent => Create(null, helperTypeName, customHelper, index);

    /// <summary>Puts a component of the named type on <paramref name="target"/>. Without a name, the template is used.</summary>
    /// <inheritdoc cref="CreateHelper{T}(string, T, int)"/>
    public static T? CreateHelper<T>(SceneObject target, string? helperTypeName, T? customHelper, int index)
        where T : EngineComponent
    {
        TolvernGuard.NotNull(target, nameof(target));
        return Create(target, helperTypeName, customHelper, index);
    }

    private static T? Create<T>(SceneObject? target, string? helperTypeName, T? customHelper, int index)
        where T : EngineComponent
    {
        if (helperTypeName.IsNotNullOrEmpty())
        {
            TypeRecord? type = Utility.Assembly.GetType(helperTypeName);
            return typeof(T).IsAssignableFrom(type) ? (T)(target ?? new SceneObject()).AddComponent(type) : null;
        }

        if (customHelper is not { IsAlive: true })
            return null;

        return customHelper.SceneObject.InScene() && index <= 0 ? customHelper : SceneObject.Clone(customHelper);
    }
}
