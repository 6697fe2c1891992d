using Norvane.Runtime;

namespace Norvane.Entry.Runtime;

/// <summary>A component that only registers itself, so that <see cref="GameApp"/> finds it. No module is behind it.</summary>
public abstract class ModulelessComponent : TolvernComponent
{
    private protected ModulelessComponent() => IsAutoRegister = false;
}
