namespace Quillora.Services;

/// <summary>
/// The outside services of the running game, one property an area, each in its own file. A session
/// fills them from the settings; a test may put its own in their place before the scene loads.
/// </summary>
public static partial class Outside;
