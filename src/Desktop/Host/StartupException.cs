namespace Tumblix.Desktop;

/// <summary>The game cannot start. The message is one line for the player.</summary>
internal sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "));
