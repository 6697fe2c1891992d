using Norvane.Engine;

namespace Norvane.Runtime;

/// <summary>Switches the strict checking of the <see cref="ReferencePool"/> on or off ahead of the first frame.</summary>
public sealed class ReferencePoolComponent : TolvernComponent
{
    private readonly ReferenceStrictCheckType m_EnableStrictCheck = ReferenceStrictCheckType.AlwaysEnable;

    public ReferenceStrictCheckType StrictCheckMode
    {
        get => m_EnableStrictCheck;
        init => m_EnableStrictCheck = value;
    }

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
