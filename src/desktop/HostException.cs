namespace Tillbrook.Desktop;

/// <summary>The machine does not let the game run. The message is one line for the player.</summary>
public sealed class HostException(string message, Exception? cause = null) : Exception(message, cause);
