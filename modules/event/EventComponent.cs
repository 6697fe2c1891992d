using Norvane.Engine;
using Norvane.Runtime;

namespace Norvane.Event.Runtime;

/// <summary>The engine-side front of the event module.</summary>
/// <remarks>Set <see cref="TolvernComponent.ComponentType"/> to "Norvane.Event.Runtime.EventManager".</remarks>
[OnePerSceneObject]
public sealed class EventComponent : TolvernComponent
{
    private const string InvalidManager = "Event manager is invalid.";

    private IEventManager? m_EventManager;

    /// <inheritdoc cref="IEventManager.EventHandlerCount"/>
    public int EventHandlerCount => Manager.EventHandlerCount;

    /// <inheritdoc cref="IEventManager.EventCount"/>
    public int EventCount => Manager.EventCount;

    private IEventManager Manager => m_EventManager ?? throw new TolvernException(InvalidManager);

    /// <inheritdoc cref="IEventManager.Count"/>
    public int Count(string id) => Manager.Count(id);

    /// <inheritdoc cref="IEventManager.Check"/>
    public bool Check(string id, EventHandler<GameEventArgs> handler) => Manager.Check(id, handler);

    /// <inheritdoc cref="IEventManager.Subscribe"/>
    [Obsolete("Use CheckSubscribe instead.")]
    public void Subscribe(string id, EventHandler<GameEventArgs> handler) => Manager.Subscribe(id, handler);

    /// <summary>Subscribes the handler to the id, unless it already is.</summary>
    public void CheckSubscribe(string id, EventHandler<GameEventArgs> handler)
    {
        if (!Check(id, handler))
            Manager.Subscribe(id, handler);
    }

    /// <summary>Unsubscribes the handler from the id, if it is subscribed.</summary>
    public void Unsubscribe(string id, EventHandler<GameEventArgs> handler)
    {
        if (Check(id, handler))
            Manager.Unsubscribe(id, handler);
    }

    /// <inheritdoc cref="IEventManager.SetDefaultHandler"/>
    public void SetDefaultHandler(EventHandler<GameEventArgs>? handler) => Manager.SetDefaultHandler(handler);

    /// <inheritdoc cref="IEventManager.Fire"/>
    public void Fire(object? sender, GameEventArgs e) => Manager.Fire(sender, e);

    /// <summary>Queues an <see cref="EmptyEventArgs"/> with that id. Safe on any thread.</summary>
    public void Fire(object? sender, string eventId)
    {
        TolvernGuard.NotNullOrEmpty(eventId, nameof(eventId));
        Manager.Fire(sender, EmptyEventArgs.Create(eventId));
    }

    /// <inheritdoc cref="IEventManager.FireNow"/>
    public void FireNow(object? sender, GameEventArgs e) => Manager.FireNow(sender, e);

    protected override void OnCreate()
    {
        ImplementationComponentType = Utility.Assembly.GetType(componentType);
        InterfaceComponentType = typeof(IEventManager);
        base.OnCreate();
        m_EventManager = TolvernEntry.GetModule<IEventManager>();
        if (m_EventManager is null)
            Log.Fatal(InvalidManager);
    }
}
