namespace Norvane.Runtime;

/// <summary>A long-lived service that <see cref="TolvernEntry"/> creates, updates every frame and shuts down.</summary>
public abstract class TolvernModule
{
    /// <summary>A module of higher priority is updated earlier and shut down later.</summary>
    protected internal virtual int Priority => 0;

    /// <param name="elapseSeconds">Game time since the previous frame; 0 while the game is paused.</param>
    /// <param name="realElapseSeconds">Wall-clock time since the previous frame.</param>
    protected internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Releases everything that the module holds.</summary>
    protected internal abstract void Shutdown();
}
