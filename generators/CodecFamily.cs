namespace Norvane.Generators;

/// <summary>The fixed-size writers and readers of the array codec and the span codec.</summary>
internal static class CodecFamily
{
    private const string Inline = "[MethodImpl(MethodImplOptions.AggressiveInlining)]";

    private static readonly Kind[] s_Kinds =
    [
        BigEndian("int", "Int", "Int32"),
        BigEndian("uint", "UInt", "UInt32", isArrayOnly: true),
        BigEndian("short", "Short", "Int16"),
        BigEndian("ushort", "UShort", "UInt16", isArrayOnly: true),
        BigEndian("long", "Long", "Int64"),
        BigEndian("float", "Float", "Single"),
        BigEndian("double", "Double", "Double"),
        new("byte", "Byte", "as it is", "slot[0] = value", "slot[0]"),
        new("sbyte", "SByte", "as one byte", "slot[0] = (byte)value", "(sbyte)slot[0]"),
        new("bool", "Bool", "as one byte, 0 standing for false", "slot[0] = value ? (byte)1 : (byte)0", "slot[0] != 0"),
    ];

    private static IEnumerable<Kind> SpanKinds => s_Kinds.Where(kind => !kind.IsArrayOnly);

    public static string Write() => $$"""
        using System.Buffers.Binary;
        using System.Runtime.CompilerServices;

        namespace Norvane.Runtime;

        public static partial class BufferExtension
        {
        {{s_Kinds.Each(kind => $"{kind.Size}\n\n{kind.ArrayWriter}\n\n{kind.Reader("byte[]", "Codec.Whole(buffer)")}")}}
        }

        public static partial class SpanExtension
        {
        {{SpanKinds.Each(kind => $"{kind.Size}\n\n{kind.SpanWriter}\n\n{kind.Reader("ReadOnlySpan<byte>", "buffer")}")}}
        }
        """;

    private static Kind BigEndian(string type, string name, string primitive, bool isArrayOnly = false) => new(
        type,
        name,
        "in big-endian order",
        $"BinaryPrimitives.Write{primitive}BigEndian(slot, value)",
        $"BinaryPrimitives.Read{primitive}BigEndian(slot)",
        isArrayOnly);

    private sealed class Kind(string type, string name, string layout, string store, string load, bool isArrayOnly = false)
    {
        private readonly string _size = $"{name.Replace("SByte", "Sbyte")}Size";

        public bool IsArrayOnly => isArrayOnly;

        public string Size => $"""
            /// <summary>The number of bytes that one <see langword="{type}"/> takes.</summary>
            public const int {_size} = sizeof({type});
            """;

        public string ArrayWriter => $$"""
            /// <summary>Writes the value {{layout}} if it fits, and moves the offset past it either way.</summary>
            {{Inline}}
            public static void Write{{name}}(this byte[] buffer, {{type}} value, ref int offset)
            {
                if (Codec.ReserveOrSkip(Codec.Whole(buffer), {{_size}}, ref offset, out Span<byte> slot))
                    {{store}};
            }
            """;

        public string SpanWriter => $$"""
            /// <summary>Writes the value {{layout}} and moves the offset past it.</summary>
            /// <exception cref="ArgumentException">The value does not fit.</exception>
            {{Inline}}
            public static void Write{{name}}(this Span<byte> buffer, {{type}} value, ref int offset)
            {
                Span<byte> slot = Codec.Reserve(buffer, {{_size}}, ref offset);
                {{store}};
            }
            """;

        // The two unsigned readers report the end of the buffer with a general error, which callers may catch by type.
        public string Reader(string bufferType, string bytes) => $$"""
            /// <summary>Reads a value stored {{layout}} and moves the offset past it.</summary>
            /// <exception cref="{{(isArrayOnly ? "Exception" : "ArgumentOutOfRangeException")}}">The value runs past the end.</exception>
            {{Inline}}
            public static {{type}} Read{{name}}(this {{bufferType}} buffer, ref int offset)
            {
                ReadOnlySpan<byte> slot = Codec.Take({{bytes}}, {{_size}}, ref offset{{(isArrayOnly ? ", generalError: true" : "")}});
                return {{load}};
            }
            """;
    }
}
