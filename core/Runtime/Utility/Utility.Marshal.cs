using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Interop = System.Runtime.InteropServices.Marshal;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Converts records of fixed layout to and from bytes, through one cached unmanaged block. Main thread only.</summary>
    /// <remarks>
    /// <para>A value type without references is taken as it lies in memory; marshalling attributes do not count there.</para>
    /// <para>
    /// Classes, and value types with references, go by the runtime's marshalling. Lay their texts and arrays out inline,
    /// with <see cref="MarshalAsAttribute"/>. Otherwise the bytes hold the address of a copy that is never freed, and
    /// they mean nothing to another process. An object of a derived class gives only the bytes of the declared one.
    /// </para>
    /// </remarks>
    public static class Marshal
    {
        private const int BlockSize = 4096;
        private const int MaxBlockSize = int.MaxValue / BlockSize * BlockSize;
        private const string InvalidStructureSize = "Structure size is invalid.";
        private const string InvalidStartIndex = "Start index is invalid.";

        private static nint s_CachedHGlobalPtr;
        private static int s_CachedHGlobalSize;

        /// <summary>How many unmanaged bytes the class holds at the moment.</summary>
        public static int CachedHGlobalSize => s_CachedHGlobalSize;

        /// <summary>Grows the block, in steps of 4096 bytes, to at least that size. It never shrinks.</summary>
        public static void EnsureCachedHGlobalSize(int ensureSize)
        {
            Require.That(ensureSize is >= 0 and <= MaxBlockSize, "Ensure size is invalid.");
            if (s_CachedHGlobalPtr != 0 && s_CachedHGlobalSize >= ensureSize)
                return;

            FreeCachedHGlobal();
            int size = (ensureSize + (BlockSize - 1)) / BlockSize * BlockSize;
            s_CachedHGlobalPtr = Interop.AllocHGlobal(size);
            s_CachedHGlobalSize = size;
        }

        public static void FreeCachedHGlobal()
        {
            Interop.FreeHGlobal(s_CachedHGlobalPtr);
            s_CachedHGlobalPtr = 0;
            s_CachedHGlobalSize = 0;
        }

        public static byte[] StructureToBytes<T>([DisallowNull] T structure) => StructureToBytes(structure, SizeOf<T>());

        public static void StructureToBytes<T>([DisallowNull] T structure, byte[] result) =>
            StructureToBytes(structure, SizeOf<T>(), result);

        public static void StructureToBytes<T>([DisallowNull] T structure, byte[] result, int startIndex) =>
            StructureToBytes(structure, SizeOf<T>(), result, startIndex);

        public static T BytesToStructure<T>(byte[] buffer) => BytesToStructure<T>(SizeOf<T>(), buffer);

        public static T BytesToStructure<T>(byte[] buffer, int startIndex) =>
            BytesToStructure<T>(SizeOf<T>(), buffer, startIndex);

        internal static byte[] StructureToBytes<T>([DisallowNull] T structure, int structureSize)
        {
            Require.That(structureSize >= 0, InvalidStructureSize);
            byte[] result = new byte[structureSize];
            StructureToBytes(structure, structureSize, result);
            return result;
        }

        internal static void StructureToBytes<T>([DisallowNull] T structure, int structureSize, byte[] result, int startIndex = 0)
        {
            Require.That(structureSize >= 0, InvalidStructureSize);
            Require.NotNull(result, "Result is invalid.");
            Require.That(startIndex >= 0, InvalidStartIndex);
            Require.Range(startIndex, structureSize, result.Length, "Result length is not enough.");

            // The runtime writes all of an object, whose class may be larger than T.
            Span<byte> block = PrepareBlock(structureSize, IsPlain<T>() ? SizeOf<T>() : Interop.SizeOf((object)structure));
            if (IsPlain<T>())
                Unsafe.WriteUnaligned(ref block[0], structure);
            else
                Interop.StructureToPtr(structure, s_CachedHGlobalPtr, fDeleteOld: false);

            block[..structureSize].CopyTo(result.AsSpan(startIndex));
        }

        internal static T BytesToStructure<T>(int structureSize, byte[] buffer, int startIndex = 0)
        {
            Require.That(structureSize >= 0, InvalidStructureSize);
            Require.NotNull(buffer, "Buffer is invalid.");
            Require.That(startIndex >= 0, InvalidStartIndex);
            Require.Range(startIndex, structureSize, buffer.Length, "Buffer length is not enough.");

            Span<byte> block = PrepareBlock(structureSize, SizeOf<T>());
            buffer.AsSpan(startIndex, structureSize).CopyTo(block);
            return IsPlain<T>() ? Unsafe.ReadUnaligned<T>(in block[0]) : Interop.PtrToStructure<T>(s_CachedHGlobalPtr)!;
        }

        private static bool IsPlain<T>() => !RuntimeHelpers.IsReferenceOrContainsReferences<T>();

        private static int SizeOf<T>() => IsPlain<T>() ? Unsafe.SizeOf<T>() : Interop.SizeOf<T>();

        // Cleared, so that a record's padding never carries the bytes of an earlier conversion.
        private static unsafe Span<byte> PrepareBlock(int structureSize, int layoutSize)
        {
            int size = Math.Max(structureSize, layoutSize);
            EnsureCachedHGlobalSize(size);
            var block = new Span<byte>((void*)s_CachedHGlobalPtr, size);
            block.Clear();
            return block;
        }
    }
}
