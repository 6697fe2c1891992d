namespace Norvane.Runtime;

/// <summary>What an <see cref="EventPool{T}"/> tolerates.</summary>
[Flags]
public enum EventPoolMode : byte
{
    /// <summary>Every event needs exactly one handler.</summary>
    Default = 0,

    /// <summary>An event that nobody handles is dropped silently.</summary>
    AllowNoHandler = 1,

    /// <summary>An id may have several handlers.</summary>
    AllowMultiHandler = 2,

    /// <summary>The same handler may be subscribed to one id more than once.</summary>
    AllowDuplicateHandler = 4,
}
