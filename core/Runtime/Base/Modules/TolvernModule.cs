namespace Norvane.Runtime;

/// <summary>A long-lived service that <see cref="TolvernEntry"/> creates, updates every frame and shuts down.</summary>
public abstract class TolvernModule
{
    /// <summary>A module of higher priority is updated earlier and shut down later.</summary>
    protected internal virtual int Priority => 0;

    /// <param name="elapseSeconds">The frame time, scaled by the game speed.</param>
    /// <param name="realElapseSeconds">The frame time, unscaled.</param>
    protected internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Releases everything that the module holds.</summary>
    protected internal abstract void Shutdown();
}
