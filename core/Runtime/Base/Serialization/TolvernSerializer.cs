namespace Norvane.Runtime;

/// <summary>
/// Frames records so that they stay readable when their layout changes: three header bytes, a version byte, and then
/// whatever that version's callback writes. For one thread at a time.
/// </summary>
/// <remarks>
/// It works at the stream's position and never seeks, flushes or closes. Registering a version again replaces its
/// callback.
/// </remarks>
public abstract class TolvernSerializer<T>
{
    private const int HeaderLength = 3;

    private readonly Dictionary<byte, SerializeCallback> _serializeCallbacks = [];
    private readonly Dictionary<byte, DeserializeCallback> _deserializeCallbacks = [];
    private readonly Dictionary<byte, TryGetValueCallback> _tryGetValueCallbacks = [];
    private byte _latestSerializeCallbackVersion;

    /// <summary>Writes a record in one version's layout and reports its success.</summary>
    public delegate bool SerializeCallback(Stream stream, T data);

    /// <summary>Reads a record in one version's layout.</summary>
    public delegate T DeserializeCallback(Stream stream);

    /// <summary>Looks one value up in one version's layout.</summary>
    public delegate bool TryGetValueCallback(Stream stream, string key, out object? value);

    public void RegisterSerializeCallback(byte version, SerializeCallback callback)
    {
        Require.NotNull(callback, "Serialize callback is invalid.");
        _serializeCallbacks[version] = callback;
        _latestSerializeCallbackVersion = Math.Max(_latestSerializeCallbackVersion, version);
    }

    public void RegisterDeserializeCallback(byte version, DeserializeCallback callback)
    {
        Require.NotNull(callback, "Deserialize callback is invalid.");
        _deserializeCallbacks[version] = callback;
    }

    public void RegisterTryGetValueCallback(byte version, TryGetValueCallback callback)
    {
        Require.NotNull(callback, "Try get value callback is invalid.");
        _tryGetValueCallbacks[version] = callback;
    }

    /// <summary>Writes in the newest format that has been registered.</summary>
    public bool Serialize(Stream stream, T data)
    {
        Require.That(_serializeCallbacks.Count > 0, "No serialize callback registered.");
        return Serialize(stream, data, _latestSerializeCallbackVersion);
    }

    /// <exception cref="TolvernException">The version has no write callback. Its four bytes have been written by then.</exception>
    public bool Serialize(Stream stream, T data, byte version)
    {
        foreach (byte b in GetHeader().AsSpan(0, HeaderLength))
            stream.WriteByte(b);

        stream.WriteByte(version);
        return _serializeCallbacks.TryGetValue(version, out SerializeCallback? callback)
            ? callback(stream, data)
            : throw new TolvernException(Utility.Text.Format("Serialize callback '{0}' is not exist.", version));
    }

    /// <exception cref="TolvernException">The header is foreign, or the version has no read callback.</exception>
    public T Deserialize(Stream stream)
    {
        byte[] header = GetHeader();
        Span<byte> found = stackalloc byte[HeaderLength];
        if (!ReadHeader(stream, header, found))
        {
            throw new TolvernException(Utility.Text.Format(
                "Header is invalid, need '{0}{1}{2}', current '{3}{4}{5}'.",
                (char)header[0], (char)header[1], (char)header[2], (char)found[0], (char)found[1], (char)found[2]));
        }

        byte version = NextByte(stream);
        return _deserializeCallbacks.TryGetValue(version, out DeserializeCallback? callback)
            ? callback(stream)
            : throw new TolvernException(Utility.Text.Format("Deserialize callback '{0}' is not exist.", version));
    }

    /// <summary>Looks one value up without reading the record. A foreign header or an unknown version gives false.</summary>
    public bool TryGetValue(Stream stream, string key, out object? value)
    {
        value = null;
        return ReadHeader(stream, GetHeader(), stackalloc byte[HeaderLength])
            && _tryGetValueCallbacks.TryGetValue(NextByte(stream), out TryGetValueCallback? callback)
            && callback(stream, key, out value);
    }

    /// <summary>The bytes that mark this kind of data. The first three are used.</summary>
    protected abstract byte[] GetHeader();

    private static bool ReadHeader(Stream stream, byte[] header, Span<byte> found)
    {
        foreach (ref byte b in found)
            b = NextByte(stream);

        return found.SequenceEqual(header.AsSpan(0, HeaderLength));
    }

    /// <summary>The next byte; 255 if none is left.</summary>
    private static byte NextByte(Stream stream) => (byte)stream.ReadByte();
}
