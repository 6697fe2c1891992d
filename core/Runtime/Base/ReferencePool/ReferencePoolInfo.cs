namespace Norvane.Runtime;

/// <summary>The figures of one type in the <see cref="ReferencePool"/>.</summary>
public readonly struct ReferencePoolInfo(
    TypeRecord type,
    int unusedReferenceCount,
    int usingReferenceCount,
    int acquireReferenceCount,
    int releaseReferenceCount,
    int addReferenceCount,
    int removeReferenceCount)
{
    private readonly TypeRecord m_Type = type;
    private readonly int m_UnusedReferenceCount = unusedReferenceCount;
    private readonly int m_UsingReferenceCount = usingReferenceCount;
    private readonly int m_AcquireReferenceCount = acquireReferenceCount;
    private readonly int m_ReleaseReferenceCount = releaseReferenceCount;
    private readonly int m_AddReferenceCount = addReferenceCount;
    private readonly int m_RemoveReferenceCount = removeReferenceCount;

    public TypeRecord Type => m_Type;

    /// <summary>Free objects waiting in the pool.</summary>
    public int UnusedReferenceCount => m_UnusedReferenceCount;

    /// <summary>Acquisitions less releases; negative if foreign objects were released.</summary>
    public int UsingReferenceCount => m_UsingReferenceCount;

    public int AcquireReferenceCount => m_AcquireReferenceCount;

    public int ReleaseReferenceCount => m_ReleaseReferenceCount;

    /// <summary>Objects that the pool has made.</summary>
    public int AddReferenceCount => m_AddReferenceCount;

    /// <summary>Free objects that the pool has dropped.</summary>
    public int RemoveReferenceCount => m_RemoveReferenceCount;
}
