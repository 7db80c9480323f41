namespace Quillora.Game;

/// <summary>The saved-data codec with encryption on.</summary>
public static class SerializationExtensions
{
    public static string? Serialize<T>(this T value) => SerializationHelper<T>.Serialize(value, encrypt: true);

    public static T Deserialize<T>(this string data) => SerializationHelper<T>.Deserialize(data, decrypt: true);
}
