/*
 * Turns the calls of an object pool into short strings for a test to compare: a target "a" reports
 * "+a" on spawn, "-a" on unspawn, "a" on release and "a!" on release at shutdown.
 */
using Norvane.ObjectPool;

namespace Norvane.Tests;

/// <summary>A pooled object that reports what its pool does to it.</summary>
public sealed class Thing : ObjectBase
{
    public Action<string>? Report { get; set; }

    public bool Refuses { get; set; }

    /// <summary>
    /// A test sets Refuses to make the object deny its own release.
    /// </summary>
    public override bool CustomCanReleaseFlag => !Refuses;

    public static Thing Create(object target, Action<string>? report = null, string? name = null, int priority = 0)
    {
        Thing thing = ReferencePool.Acquire<Thing>();
        thing.Initialize(name, target, priority);
        thing.Report = report;
        return thing;
    }

    public void Rename(string name) => Name = name;

    public override void Clear()
    {
        // Instances are reused, so a report or refusal left here would carry over to the next
        // Create.
        base.Clear();
        (Report, Refuses) = (null, false);
    }

    protected internal override void OnSpawn() => Report?.Invoke($"+{Target}");

    protected internal override void OnUnspawn() => Report?.Invoke($"-{Target}");

    protected internal override void Release(bool isShutdown) => Report?.Invoke(isShutdown ? $"{Target}!" : $"{Target}");
}
