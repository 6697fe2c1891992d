namespace Norvane.Desktop;

/// <summary>No window can be opened here. The message is one line that is fit to show to the user.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception($"Can not open a window: {reason}");
