/*
 * Carries the points of one collection in a recycled object: Create takes an instance from the
 * reference pool and fills it, and Clear wipes the points before another use.
 */
using Norvane.Event.Runtime;
using Norvane.Runtime;

namespace Norvane.Sample;

/// <summary>The player has collected a pickup.</summary>
internal sealed class PickupCollectedEventArgs : GameEventArgs
{
    public static readonly string EventId = typeof(PickupCollectedEventArgs).FullName!;

    public override string Id => EventId;

    public int Points { get; private set; }

    public static PickupCollectedEventArgs Create(int points)
    {
        PickupCollectedEventArgs e = ReferencePool.Acquire<PickupCollectedEventArgs>();
        e.Points = points;
        return e;
    }

    public override void Clear() => Points = 0;
}
