namespace Norvane.Runtime;

/// <summary>What an <see cref="EventPool{T}"/> tolerates.</summary>
[Flags]
public enum EventPoolMode : byte
{
    /// <summary>Every event needs exactly one handler.</summary>
    Default = 0,

    /// <summary>An event that nobody handles is dropped silently.</summary>
    AllowNoHandler = 1,

    /// <summary>Lifts the limit of one handler for each id.</summary>
    AllowMultiHandler = 2,

    /// <summary>Accepts a repeated subscription, which then runs again for each event.</summary>
    AllowDuplicateHandler = 4,
}
