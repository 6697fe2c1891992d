namespace Norvane.Generators;

/// <summary>The host-order byte conversions of <c>Utility.Converter</c>.</summary>
internal static class ConverterFamily
{
    private static readonly (string Type, string Name)[] s_Kinds =
    [
        ("bool", "Boolean"), ("char", "Char"), ("short", "Int16"), ("ushort", "UInt16"), ("int", "Int32"),
        ("uint", "UInt32"), ("long", "Int64"), ("ulong", "UInt64"), ("float", "Single"), ("double", "Double"),
    ];

    public static string Write() => $$"""
        namespace Norvane.Runtime;

        public static partial class Utility
        {
        public static partial class Converter
        {
        {{s_Kinds.Each(kind => Conversions(kind.Type, kind.Name))}}
        }
        }
        """;

    private static string Conversions(string type, string name) => $"""
        /// <summary>The value's bytes in host order, as a new array.</summary>
        public static byte[] GetBytes({type} value) => BitConverter.GetBytes(value);

        /// <summary>Writes the value in host order at the start of the buffer.</summary>
        public static void GetBytes({type} value, byte[] buffer) => GetBytes(value, buffer, 0);

        /// <summary>Writes the value in host order at <paramref name="startIndex"/>.</summary>
        public static void GetBytes({type} value, byte[] buffer, int startIndex) =>
            BitConverter.TryWriteBytes(Slot(buffer, startIndex, sizeof({type})), value);

        /// <summary>Reads a value in host order from the start of the array.</summary>
        public static {type} Get{name}(byte[] value) => Get{name}(value, 0);

        /// <summary>Reads a value in host order at <paramref name="startIndex"/>.</summary>
        public static {type} Get{name}(byte[] value, int startIndex) => BitConverter.To{name}(value, startIndex);
        """;
}
