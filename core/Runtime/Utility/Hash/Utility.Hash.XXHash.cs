/*
 * Forwards each call unchanged to XXHashHelper, which encodes texts, picks a type's name and runs
 * the algorithm, so a change of behaviour belongs there. No overload here takes a seed or raw
 * memory; a caller that needs either goes to the helper directly.
 */
namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Hash
    {
        /// <summary>XXH32 and XXH64 with seed 0. A type is hashed by its full name.</summary>
        public static class XXHash
        {
            public static uint Hash32(byte[] buffer) => XXHashHelper.Hash32(buffer);

            public static uint Hash32(string text) => XXHashHelper.Hash32(text);

            public static uint Hash32(TypeRecord type) => XXHashHelper.Hash32(type);

            public static uint Hash32<T>() => XXHashHelper.Hash32<T>();

            public static ulong Hash64(byte[] buffer) => XXHashHelper.Hash64(buffer);

            public static ulong Hash64(string text) => XXHashHelper.Hash64(text);

            public static ulong Hash64(TypeRecord type) => XXHashHelper.Hash64(type);

            public static ulong Hash64<T>() => XXHashHelper.Hash64<T>();
        }
    }
}
