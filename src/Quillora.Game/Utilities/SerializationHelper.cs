using Newtonsoft.Json;

namespace Quillora.Game;

/// <summary>
/// The saved-data codec for values of one type: compact JSON, and with encryption on, Base64 of gzip of
/// that, enciphered and in Base64 again. The same value always gives the same text.
/// </summary>
public static class SerializationHelper<T>
{
    /// <summary>Filling an existing object fills the member objects and lists it already has.</summary>
    static readonly JsonSerializerSettings populateObjectSettings = new() { ObjectCreationHandling = ObjectCreationHandling.Reuse };

    public static string SerializeAsJson(T objectToSerialize) => JsonConvert.SerializeObject(objectToSerialize);

    public static string? CompressAndEncryptData(string? serializedData) =>
        string.IsNullOrEmpty(serializedData) ? null : Crypto.Encrypt(GZip.CompressData(serializedData)!);

    public static string? Serialize(T? objectToSerialize, bool encrypt)
    {
        if (objectToSerialize is null)
            return null;
        var json = SerializeAsJson(objectToSerialize);
        return encrypt ? CompressAndEncryptData(json) : json;
    }

    /// <summary>Reads a value back; damaged text raises the error of the layer that fails.</summary>
    public static T Deserialize(string? dataToDeserialize, bool decrypt)
    {
        if (string.IsNullOrEmpty(dataToDeserialize))
            throw new ArgumentException("dataToDeserialize cannot be null or empty!", nameof(dataToDeserialize));
        return JsonConvert.DeserializeObject<T>(Decoded(dataToDeserialize, decrypt)!)
            ?? throw new JsonSerializationException($"The text reads as no {typeof(T).Name}.");
    }

    public static void DeserializeInto(string? dataToDeserialize, T objectToLoadInto, bool decrypt)
    {
        if (!string.IsNullOrEmpty(dataToDeserialize))
            JsonConvert.PopulateObject(Decoded(dataToDeserialize, decrypt)!, objectToLoadInto!, populateObjectSettings);
    }

    public static void CloneObject(T objectToFill, T? objectToBeClonned)
    {
        if (objectToBeClonned is not null)
            JsonConvert.PopulateObject(SerializeAsJson(objectToBeClonned), objectToFill!, populateObjectSettings);
    }

    // Text that deciphers to nothing reaches the JSON reader as absent text, which raises there.
    static string? Decoded(string data, bool decrypt) => decrypt ? GZip.DecompressData(Crypto.Decrypt(data)) : data;
}
