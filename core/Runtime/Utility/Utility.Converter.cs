using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>Converts between screen units, and between values and their bytes in the host's byte order.</summary>
    /// <remarks>The default encoding is UTF-8, and no byte-order mark is written.</remarks>
    public static partial class Converter
    {
        public const float InchesToCentimeters = 2.54f;
        public const float CentimetersToInches = 0.39370078f;

        public static bool IsLittleEndian => BitConverter.IsLittleEndian;

        /// <summary>Pixels per inch, which the unit conversions need. The base component sets it. Main thread only.</summary>
        public static float ScreenDpi { get; set; }

        private static float KnownDpi => ScreenDpi <= 0 ? throw new TolvernException("You must set screen DPI first.") : ScreenDpi;

        public static float GetCentimetersFromPixels(float pixels) => pixels * InchesToCentimeters / KnownDpi;

        public static float GetPixelsFromCentimeters(float centimeters) => centimeters * CentimetersToInches * KnownDpi;

        public static float GetInchesFromPixels(float pixels) => pixels / KnownDpi;

        public static float GetPixelsFromInches(float inches) => inches * KnownDpi;

        public static byte[] GetBytes(string value) => GetBytes(value, Encoding.UTF8);

        public static byte[] GetBytes(string value, Encoding encoding) => Checked(value, encoding).GetBytes(value);

        /// <returns>The number of bytes written.</returns>
        public static int GetBytes(string value, byte[] buffer) => GetBytes(value, Encoding.UTF8, buffer, 0);

        /// <returns>The number of bytes written.</returns>
        public static int GetBytes(string value, byte[] buffer, int startIndex) => GetBytes(value, Encoding.UTF8, buffer, startIndex);

        /// <returns>The number of bytes written.</returns>
        public static int GetBytes(string value, Encoding encoding, byte[] buffer) => GetBytes(value, encoding, buffer, 0);

        /// <returns>The number of bytes written.</returns>
        public static int GetBytes(string value, Encoding encoding, byte[] buffer, int startIndex)
        {
            // The encoding notices a lack of room only after it has filled what there is.
            int count = Checked(value, encoding).GetByteCount(value);
            if (buffer is not null && Ranges.Fits(startIndex, 0, buffer.Length) && !Ranges.Fits(startIndex, count, buffer.Length))
                throw new ArgumentException("The buffer has too little room for the text.", nameof(buffer));

            return encoding.GetBytes(value, 0, value.Length, buffer!, startIndex);
        }

        public static string GetString(byte[] value) => GetString(value, Encoding.UTF8);

        public static string GetString(byte[] value, Encoding encoding) => Checked(value, encoding).GetString(value);

        public static string GetString(byte[] value, int startIndex, int length) => GetString(value, startIndex, length, Encoding.UTF8);

        public static string GetString(byte[] value, int startIndex, int length, Encoding encoding) =>
            Checked(value, encoding).GetString(value, startIndex, length);

        private static Encoding Checked([NotNull] object? value, Encoding encoding)
        {
            Require.NotNull(value, "Value is invalid.");
            Require.NotNull(encoding, "Encoding is invalid.");
            return encoding;
        }

        private static Span<byte> Slot(byte[] buffer, int startIndex, int size)
        {
            Require.NotNull(buffer, "Buffer is invalid.");
            Require.Range(startIndex, size, buffer.Length, "Start index is invalid.");
            return buffer.AsSpan(startIndex, size);
        }
    }
}
