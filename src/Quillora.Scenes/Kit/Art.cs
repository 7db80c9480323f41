using System.Globalization;

namespace Quillora.Scenes;

/// <summary>The game's pictures, found beside the program under assets/art.</summary>
public static class Art
{
    static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "art");

    // Items: coloured pictures.
    public static Picture AppIcon => Item("app-icon");
    public static Picture Calendar => Item("calendar");
    public static Picture ChestLocked => Item("chest-locked");
    public static Picture ChestReady => Item("chest-ready");
    public static Picture ChestTaken => Item("chest-taken");
    public static Picture Coin => Item("coin");
    public static Picture CoinBag => Item("coin-bag");
    public static Picture CoinPile => Item("coin-pile");
    public static Picture Confetti => Item("confetti");
    public static Picture Door => Item("door");
    public static Picture Envelope => Item("envelope");
    public static Picture Flame => Item("flame");
    public static Picture GiftCoral => Item("gift-coral");
    public static Picture GiftTeal => Item("gift-teal");
    public static Picture GiftViolet => Item("gift-violet");
    public static Picture Glow => Item("glow");
    public static Picture Hand => Item("hand");
    public static Picture Heart => Item("heart");
    public static Picture HintAll => Item("hint-all");
    public static Picture HintClue => Item("hint-clue");
    public static Picture HintHelp => Item("hint-help");
    public static Picture HintRemove => Item("hint-remove");
    public static Picture NoSignal => Item("no-signal");
    public static Picture Quill => Item("quill");
    public static Picture Rank1 => Item("rank-1");
    public static Picture Rank2 => Item("rank-2");
    public static Picture Rank3 => Item("rank-3");
    public static Picture Rays => Item("rays");
    public static Picture Shadow => Item("shadow");
    public static Picture ShieldItem => Item("shield");
    public static Picture SmileyGrin => Item("smiley-grin");
    public static Picture SmileyLove => Item("smiley-love");
    public static Picture SmileyWink => Item("smiley-wink");
    public static Picture Sparkle => Item("sparkle");
    public static Picture Star => Item("star");
    public static Picture StarEmpty => Item("star-empty");
    public static Picture Trophy => Item("trophy");

    // Icons: white shapes, tinted where they are shown.
    public static Picture AdMark => Icon("ad");
    public static Picture Alert => Icon("alert");
    public static Picture Back => Icon("back");
    public static Picture Backspace => Icon("backspace");
    public static Picture Bell => Icon("bell");
    public static Picture Bolt => Icon("bolt");
    public static Picture Camera => Icon("camera");
    public static Picture Chat => Icon("chat");
    public static Picture Clock => Icon("clock");
    public static Picture Close => Icon("close");
    public static Picture Copy => Icon("copy");
    public static Picture Daily => Icon("daily");
    public static Picture Document => Icon("document");
    public static Picture Flag => Icon("flag");
    public static Picture Forward => Icon("forward");
    public static Picture Globe => Icon("globe");
    public static Picture Home => Icon("home");
    public static Picture Link => Icon("link");
    public static Picture Lock => Icon("lock");
    public static Picture Mail => Icon("mail");
    public static Picture Map => Icon("map");
    public static Picture Music => Icon("music");
    public static Picture People => Icon("people");
    public static Picture Play => Icon("play");
    public static Picture Plus => Icon("plus");
    public static Picture Ranks => Icon("ranks");
    public static Picture Restart => Icon("restart");
    public static Picture Scenery => Icon("scenery");
    public static Picture Settings => Icon("settings");
    public static Picture Share => Icon("share");
    public static Picture Shield => Icon("shield");
    public static Picture Shop => Icon("shop");
    public static Picture Sound => Icon("sound");
    public static Picture Space => Icon("space");
    public static Picture ThumbDown => Icon("thumb-down");
    public static Picture ThumbUp => Icon("thumb-up");
    public static Picture Tick => Icon("tick");
    public static Picture Vibration => Icon("vibration");
    public static Picture Video => Icon("video");

    public const int BackgroundCount = 12;

    /// <summary>The landscapes behind the screens, 00.svg to 11.svg; one that is not drawn yet shows the first.</summary>
    public static IReadOnlyList<Picture> Backgrounds => [.. Enumerable.Range(0, BackgroundCount).Select(BackgroundFile)];

    /// <summary>The players' pictures, in the order of their file names.</summary>
    public static IReadOnlyList<Picture> Avatars => All("avatars");

    public static Picture Background(int index) => Backgrounds[index] with { Covers = true };

    public static Picture Item(string name) => InFolder("items", name);

    public static Picture Icon(string name) => InFolder("icons", name);

    static Picture BackgroundFile(int index)
    {
        var picture = InFolder("backgrounds", index.ToString("00", CultureInfo.InvariantCulture));
        return File.Exists(picture.Path) ? picture : InFolder("backgrounds", "00");
    }

    static Picture InFolder(string folder, string name) => new(Path.Combine(Folder, folder, name + ".svg"));

    static Picture[] All(string folder)
    {
        var path = Path.Combine(Folder, folder);
        return Directory.Exists(path) ? [.. Directory.GetFiles(path, "*.svg").Order(StringComparer.Ordinal).Select(file => new Picture(file))] : [];
    }
}
