using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Switches the strict checking of the <see cref="ReferencePool"/> on or off ahead of the first frame.</summary>
public sealed class ReferencePoolComponent : TolvernComponent
{
    public ReferenceStrictCheckType StrictCheckMode { get; init; } = ReferenceStrictCheckType.AlwaysEnable;

    /// <inheritdoc cref="ReferencePool.EnableStrictCheck"/>
    public bool EnableStrictCheck
    {
        get => ReferencePool.EnableStrictCheck;
        set => ReferencePool.EnableStrictCheck = value;
    }

    protected override void OnCreate()
    {
        IsAutoRegister = false;
        base.OnCreate();
    }

    protected override void OnStart() => EnableStrictCheck = StrictCheckMode switch
    {
        ReferenceStrictCheckType.AlwaysEnable => true,
        ReferenceStrictCheckType.OnlyEnableWhenDevelopment => Application.IsDevelopmentBuild,
        ReferenceStrictCheckType.OnlyEnableInEditor => Application.IsEditor,
        _ => false,
    };
}
