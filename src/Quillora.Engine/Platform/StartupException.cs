namespace Quillora.Engine;

/// <summary>The game can't start. The message is the one line that the player is shown.</summary>
public sealed class StartupException(string message, Exception? cause = null)
    : Exception(message.ReplaceLineEndings(" "), cause);
