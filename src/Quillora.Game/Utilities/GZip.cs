using System.Buffers.Binary;
using System.Text;
using SharpCompress.Compressors;
using SharpCompress.Compressors.Deflate;
using SharpCompress.Crypto;

namespace Quillora.Game;

/// <summary>
/// The compression layer of the saved-data codec: one gzip member whose deflate body is byte for byte
/// what zlib writes at its default level, window and memory, since every stored key is made of it.
/// </summary>
public static class GZip
{
    // No name, comment, extra field or time, written on a Unix system: the header that zlib writes.
    static ReadOnlySpan<byte> Header => [0x1F, 0x8B, 0x08, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x03];

    public static string? CompressData(string? dataToCompress) =>
        string.IsNullOrEmpty(dataToCompress) ? null : Convert.ToBase64String(Compress(Encoding.UTF8.GetBytes(dataToCompress)));

    public static string? DecompressData(string? compressedData) =>
        string.IsNullOrEmpty(compressedData) ? null : Encoding.UTF8.GetString(Decompress(Convert.FromBase64String(compressedData)));

    public static void SaveCompressedObject(byte[] data, string destinationPath) => File.WriteAllBytes(destinationPath, data);

    public static void LoadCompressedObject(string sourcePath, out byte[] data) => data = File.ReadAllBytes(sourcePath);

    public static void CompressFile(string sourcePath, string destinationPath) =>
        File.WriteAllBytes(destinationPath, Compress(File.ReadAllBytes(sourcePath)));

    public static void DecompressFile(string sourcePath, string destinationPath) =>
        File.WriteAllBytes(destinationPath, Decompress(File.ReadAllBytes(sourcePath)));

    static byte[] Compress(byte[] data)
    {
        var body = new MemoryStream();
        using (var deflate = new DeflateStream(body, CompressionMode.Compress, CompressionLevel.Default))
            deflate.Write(data);

        var member = new MemoryStream();
        member.Write(Header);
        member.Write(body.ToArray());
        Span<byte> trailer = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32Stream.Compute(data));
        BinaryPrimitives.WriteInt32LittleEndian(trailer[4..], data.Length);
        member.Write(trailer);
        return member.ToArray();
    }

    /// <summary>Reads one gzip member, checking its header and its trailer; a zlib or bare deflate stream is refused.</summary>
    static byte[] Decompress(byte[] member)
    {
        using var gzip = new GZipStream(new MemoryStream(member), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        return output.ToArray();
    }
}
