namespace Morva.Desktop;

/// <summary>The game cannot start. The message is one line for the player.</summary>
public sealed class StartUpException(string message, Exception? cause = null) : Exception(message, cause);
