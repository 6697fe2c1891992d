/*
 * Carries one integer through the pooling benchmarks, and goes back to zero when cleared.
 */
namespace Norvane.Benchmarks;

/// <summary>The smallest useful pooled event.</summary>
public sealed class Ping : BaseEventArgs
{
    public const string EventId = "Norvane.Benchmarks.Ping";

    public override string Id => EventId;

    public int Value { get; set; }

    public override void Clear() => Value = 0;
}
