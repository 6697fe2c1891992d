namespace Norvane.Runtime;

/// <summary>The figures of one type in the <see cref="ReferencePool"/>.</summary>
/// <param name="UnusedReferenceCount">Free objects waiting in the pool.</param>
/// <param name="UsingReferenceCount">Acquisitions less releases; negative if foreign objects were released.</param>
/// <param name="AddReferenceCount">Objects that the pool has made.</param>
/// <param name="RemoveReferenceCount">Free objects that the pool has dropped.</param>
public readonly record struct ReferencePoolInfo(
    TypeRecord Type,
    int UnusedReferenceCount,
    int UsingReferenceCount,
    int AcquireReferenceCount,
    int ReleaseReferenceCount,
    int AddReferenceCount,
    int RemoveReferenceCount);
