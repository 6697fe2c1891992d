using System.Runtime.CompilerServices;

namespace Norvane.Runtime;

/// <summary>The one range check of the framework.</summary>
internal static class Ranges
{
    /// <summary>Whether a range lies within <paramref name="total"/> elements. It can not overflow.</summary>
    /// <remarks>Taken as unsigned, a negative offset or length is larger than any total.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Fits(int offset, int length, int total) => (ulong)(uint)offset + (uint)length <= (uint)total;
}
