using System.Security.Cryptography;
using Newtonsoft.Json;
using SharpCompress.Compressors.Deflate;

namespace Quillora.Game;

/// <summary>
/// Encoded entries of the key-value store: the store key is the codec text of the key name, and the value
/// is the codec text of the value, so neither reads plainly. Nothing here flushes the store.
/// </summary>
public static class PlayerPrefsExtensions
{
    public static void SetToPlayerPrefs<T>(this T value, string key) =>
        Prefs.SetString(StoreKey(key), SerializationHelper<T>.Serialize(value, encrypt: true));

    public static void SetToPlayerPrefs<T>(this T value, Enum key) => value.SetToPlayerPrefs(key.ToString());

    /// <summary>The stored value, or <paramref name="defaultValue"/> when there is none; a damaged entry raises.</summary>
    public static T GetFromPlayerPrefs<T>(this string key, T defaultValue)
    {
        var stored = Prefs.GetString(StoreKey(key));
        return string.IsNullOrEmpty(stored) ? defaultValue : stored.Deserialize<T>();
    }

    public static T GetFromPlayerPrefs<T>(this Enum key, T defaultValue) => key.ToString().GetFromPlayerPrefs(defaultValue);

    /// <summary>
    /// Reads an entry that must not stop the game when it is damaged: a damaged entry is logged, its text
    /// is kept under another key and the entry is emptied, so that it reads as absent and the caller
    /// stores a value anew. False when there is no value to read.
    /// </summary>
    public static bool TryGetFromPlayerPrefs<T>(this string key, out T value)
    {
        value = default!;
        var storeKey = StoreKey(key);
        var stored = Prefs.GetString(storeKey);
        if (string.IsNullOrEmpty(stored))
            return false;
        try
        {
            value = stored.Deserialize<T>();
            return true;
        }
        catch (Exception error) when (IsDamage(error))
        {
            var keptUnder = SetAside(storeKey, stored);
            Log.Error($"The saved entry {key} was damaged ({error.GetType().Name}: {error.Message}); "
                + $"it is kept under {keptUnder} and made anew.");
            return false;
        }
    }

    /// <summary>Moves a damaged text from its key to the first free key after it, and says which.</summary>
    public static string SetAside(string storeKey, string damaged)
    {
        var number = 1;
        while (Prefs.Has($"{storeKey}.damaged-{number}"))
            number++;
        var keptUnder = $"{storeKey}.damaged-{number}";
        Prefs.SetString(keptUnder, damaged);
        Prefs.SetString(storeKey, "");
        return keptUnder;
    }

    /// <summary>The errors that the codec's layers raise for text that is not what they wrote.</summary>
    public static bool IsDamage(Exception error) =>
        error is FormatException or CryptographicException or ZlibException or JsonException or ArgumentException
            or InvalidDataException;

    static string StoreKey(string key) => SerializationHelper<string>.Serialize(key, encrypt: true)!;
}
