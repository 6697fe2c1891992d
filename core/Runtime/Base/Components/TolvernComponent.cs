using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>A component that enters itself in <see cref="GameEntry"/> and usually fronts a module.</summary>
public abstract class TolvernComponent : EngineScriptComponent
{
    /// <summary>The class of the module. A derived creation hook sets it before it calls the base hook.</summary>
    protected TypeRecord? ImplementationComponentType;

    /// <summary>The interface of the module. A derived creation hook sets it before it calls the base hook.</summary>
    protected TypeRecord? InterfaceComponentType;

    /// <inheritdoc cref="ComponentType"/>
    protected string componentType = "";

    /// <summary>The full name of the class that implements the component's module.</summary>
    public string ComponentType
    {
        get => componentType;
        init => componentType = value;
    }

    /// <summary>Whether the creation hook registers a module. A component that fronts none turns it off first.</summary>
    protected bool IsAutoRegister { get; set; } = true;

    protected override void OnCreate()
    {
        GameEntry.RegisterComponent(this);
        if (!IsAutoRegister)
            return;

        TolvernGuard.NotNull(ImplementationComponentType, nameof(ImplementationComponentType));
        TolvernGuard.NotNull(InterfaceComponentType, nameof(InterfaceComponentType));
        TolvernEntry.RegisterModule(InterfaceComponentType, ImplementationComponentType);
    }
}
