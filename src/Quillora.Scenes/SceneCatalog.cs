namespace Quillora.Scenes;

/// <summary>The scenes that can be loaded by name.</summary>
public static class SceneCatalog
{
    public const string Game = "Game";

    public static IReadOnlyDictionary<string, Func<Node>> All { get; } = new Dictionary<string, Func<Node>>
    {
        [Game] = GameScene.Build,
        [KitScene.Name] = KitScene.Build,
        [AdsDemoScene.Loader] = AdsDemoScene.BuildLoader,
        [AdsDemoScene.Demo] = AdsDemoScene.BuildDemo,
        [ConsentTestScene.Name] = ConsentTestScene.Build,
        [LibraryDemoScene.Name] = LibraryDemoScene.Build,
    };

    /// <summary>The scenes a player may open from the command line, with what they are.</summary>
    public static IReadOnlyDictionary<string, string> Openable { get; } = new Dictionary<string, string>
    {
        ["game"] = "the game",
        [AdsDemoScene.Loader] = "the ads demo",
        [ConsentTestScene.Name] = "the consent tester",
        [LibraryDemoScene.Name] = "the library demo: a seconds timer that goes on across runs",
    };
}
