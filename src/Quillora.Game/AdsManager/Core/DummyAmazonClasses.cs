namespace Quillora.Game.AmazonAds;

/// <summary>Marks where the stand-ins for the bidding library live; the game does no header bidding.</summary>
public sealed class DummyAmazonClasses;
