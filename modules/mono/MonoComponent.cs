using Norvane.Engine;
using Norvane.Event.Runtime;
using Norvane.Runtime;

namespace Norvane.Mono.Runtime;

/// <summary>
/// Passes the engine's hooks on to registered callbacks. If the event component was created before it, subscribers get
/// a <see cref="PauseChangedEventArgs"/> or a <see cref="FocusChangedEventArgs"/> as well.
/// </summary>
/// <remarks>
/// Set <see cref="TolvernComponent.ComponentType"/> to "Norvane.Mono.Runtime.MonoManager". A null callback is logged as
/// fatal and ignored; otherwise the rules of <see cref="IMonoManager"/> hold.
/// </remarks>
[OnePerSceneObject]
public sealed class MonoComponent : TolvernComponent
{
    private const string InvalidManager = "Mono manager is invalid.";

    private IMonoManager? _monoManager;
    private EventComponent? m_EventComponent;

    private IMonoManager Manager => _monoManager ?? throw new TolvernException(InvalidManager);

    /// <inheritdoc cref="IMonoManager.AddLateTickListener"/>
    public void AddLateTickListener(Action action) => ManagerFor(action)?.AddLateTickListener(action);

    public void RemoveLateTickListener(Action action) => ManagerFor(action)?.RemoveLateTickListener(action);

    /// <inheritdoc cref="IMonoManager.AddFixedTickListener"/>
    public void AddFixedTickListener(Action action) => ManagerFor(action)?.AddFixedTickListener(action);

    public void RemoveFixedTickListener(Action action) => ManagerFor(action)?.RemoveFixedTickListener(action);

    /// <inheritdoc cref="IMonoManager.AddUpdateListener"/>
    public void AddUpdateListener(Action action) => ManagerFor(action)?.AddUpdateListener(action);

    public void RemoveUpdateListener(Action action) => ManagerFor(action)?.RemoveUpdateListener(action);

    /// <inheritdoc cref="IMonoManager.AddDestroyListener"/>
    public void AddDestroyListener(Action action) => ManagerFor(action)?.AddDestroyListener(action);

    public void RemoveDestroyListener(Action action) => ManagerFor(action)?.RemoveDestroyListener(action);

    /// <inheritdoc cref="IMonoManager.AddPauseChangedListener"/>
    public void AddPauseChangedListener(Action<bool> action) => ManagerFor(action)?.AddPauseChangedListener(action);

    public void RemovePauseChangedListener(Action<bool> action) => ManagerFor(action)?.RemovePauseChangedListener(action);

    /// <inheritdoc cref="IMonoManager.AddFocusChangedListener"/>
    public void AddFocusChangedListener(Action<bool> action) => ManagerFor(action)?.AddFocusChangedListener(action);

    public void RemoveFocusChangedListener(Action<bool> action) => ManagerFor(action)?.RemoveFocusChangedListener(action);

    protected override void OnCreate()
    {
        ImplementationComponentType = Utility.Assembly.GetType(componentType);
        InterfaceComponentType = typeof(IMonoManager);
        base.OnCreate();
        _monoManager = TolvernEntry.GetModule<IMonoManager>();
        if (_monoManager is null)
        {
            Log.Fatal(InvalidManager);
            return;
        }

        m_EventComponent = GameEntry.GetComponent<EventComponent>();
        if (m_EventComponent is not { IsAlive: true })
            Log.Fatal("Event manager is invalid.");
    }

    protected override void OnFixedStep() => Manager.FixedTick();

    protected override void OnLateFrame() => Manager.LateTick();

    protected override void OnTeardown() => Manager.NotifyDestroy();

    protected override void OnFocusChange(bool focusStatus)
    {
        Manager.NotifyFocusChanged(focusStatus);
        if (m_EventComponent is { IsAlive: true })
            m_EventComponent.Fire(this, FocusChangedEventArgs.Create(focusStatus));
    }

    protected override void OnPauseChange(bool pauseStatus)
    {
        Manager.NotifyPauseChanged(pauseStatus);
        if (m_EventComponent is { IsAlive: true })
            m_EventComponent.Fire(this, PauseChangedEventArgs.Create(pauseStatus));
    }

    private IMonoManager? ManagerFor(Delegate? action)
    {
        if (action is not null)
            return Manager;

        Log.Fatal("funis invalid.");
        return null;
    }
}
