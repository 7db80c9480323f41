namespace Quillora.Rig;

/// <summary>The game did something that no player should ever meet, or never got where it was driven.</summary>
public sealed class GameFault(string message) : Exception(message);
