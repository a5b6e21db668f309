namespace MotoDrag.Platform.Backend;

/// <summary>The window or its GL context could not be opened; the message is one line a player can act on.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
