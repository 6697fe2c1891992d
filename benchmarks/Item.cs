using Norvane.ObjectPool;

namespace Norvane.Benchmarks;

/// <summary>A pooled object that costs nothing to spawn or release.</summary>
internal sealed class Item : ObjectBase
{
    public static Item Create(int priority)
    {
        Item item = ReferencePool.Acquire<Item>();
        item.Initialize(null, new object(), priority);
        return item;
    }

    protected override void Release(bool isShutdown)
    {
    }
}
