/*
 * Forwards each call to the store of the current stage's profile, so a stage must be current.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillora.Engine;

/// <summary>The running game's <see cref="KeyValueStore"/>.</summary>
public static class Prefs
{
    public static bool Has(string key) => Store.Has(key);
    /// <summary>
    /// An entry that holds text gives the fallback too.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = null) => Store.GetString(key) ?? fallback;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    /// <summary>
    /// Null is kept as empty text, so GetString then returns that, not its fallback.
    /// </summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value);
    public static void Flush() => Store.Flush();

    static KeyValueStore Store => Stage.Current.Profile.Store;
}
