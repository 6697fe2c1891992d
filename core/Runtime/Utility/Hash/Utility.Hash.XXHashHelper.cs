/*
 * Reduces each input to a span of bytes for Xxh32 or Xxh64: a type argument becomes its type, a
 * type its full name and a text its UTF-8 bytes, so a type hashes exactly like the text of its
 * name.
 */
namespace Norvane.Runtime;

public static partial class Utility
{
    public static partial class Hash
    {
        /// <summary>The operations of <see cref="XXHash"/>, and forms for raw memory that take a seed.</summary>
        public static class XXHashHelper
        {
            /// <summary>
            /// Reads the caller's memory in place, so it must stay valid and unmoved until the call
            /// returns. A negative length makes the span's constructor throw.
            /// </summary>
            public static unsafe uint Hash32(byte* input, int length, uint seed = 0) => Xxh32.Compute(new(input, length), seed);

            public static uint Hash32(byte[] buffer) => Xxh32.Compute(Codec.Whole(buffer), 0);

            public static uint Hash32(string text) => Hash32(text.ToUtf8());

            public static uint Hash32(TypeRecord type) => Hash32(type.FullName!);

            public static uint Hash32<T>() => Hash32(typeof(T));

            /// <param name="seed">Widened to 64 bits with zeros.</param>
            public static unsafe ulong Hash64(byte* input, int length, uint seed = 0) => Xxh64.Compute(new(input, length), seed);

            public static ulong Hash64(byte[] buffer) => Xxh64.Compute(Codec.Whole(buffer), 0);

            public static ulong Hash64(string text) => Hash64(text.ToUtf8());

            public static ulong Hash64(TypeRecord type) => Hash64(type.FullName!);

            public static ulong Hash64<T>() => Hash64(typeof(T));
        }
    }
}
