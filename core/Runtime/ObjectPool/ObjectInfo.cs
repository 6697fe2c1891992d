namespace Norvane.ObjectPool;

/// <summary>The state of one pooled object at the time of asking.</summary>
public readonly record struct ObjectInfo(
    string? Name, bool Locked, bool CustomCanReleaseFlag, int Priority, DateTime LastUseTime, int SpawnCount)
{
    public bool IsInUse => SpawnCount > 0;
}
