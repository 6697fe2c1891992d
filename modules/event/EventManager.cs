using Norvane.Runtime;

namespace Norvane.Event.Runtime;

/// <summary>The module behind <see cref="IEventManager"/>. It runs ahead of the framework's other modules.</summary>
public sealed class EventManager : TolvernModule, IEventManager
{
    private readonly EventPool<GameEventArgs> m_EventPool = new(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);

    public int EventHandlerCount => m_EventPool.EventHandlerCount;

    public int EventCount => m_EventPool.EventCount;

    protected override int Priority => 7;

    public int Count(string id) => m_EventPool.Count(id);

    public bool Check(string id, EventHandler<GameEventArgs> handler) => m_EventPool.Check(id, handler);

    public void Subscribe(string id, EventHandler<GameEventArgs> handler) => m_EventPool.Subscribe(id, handler);

    public void Unsubscribe(string id, EventHandler<GameEventArgs> handler) => m_EventPool.Unsubscribe(id, handler);

    public void SetDefaultHandler(EventHandler<GameEventArgs>? handler) => m_EventPool.SetDefaultHandler(handler);

    public void Fire(object? sender, GameEventArgs e) => m_EventPool.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => m_EventPool.FireNow(sender, e);

    protected override void Update(float elapseSeconds, float realElapseSeconds) => m_EventPool.Update(elapseSeconds, realElapseSeconds);

    protected override void Shutdown() => m_EventPool.Shutdown();
}
