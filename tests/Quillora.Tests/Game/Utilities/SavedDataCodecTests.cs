/*
 * Pins down the text format in which values and entry names are saved, and how damaged text is
 * handled. Serializing writes JSON, packs it as a gzip member, turns that into Base64 and encrypts
 * it into the final Base64 text, and deserializing undoes these layers in reverse. Entry names go
 * through the same codec as values, so encoding must give the same text every time or stored
 * entries could no longer be found. The tests check exact texts and lengths, then damage at each
 * layer, then the Prefs extensions, and finally filling objects and packing files.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Quillora.Tests;

public sealed class SavedDataCodecTests : IDisposable
{
    /// <summary>
    /// Building the stage resets the game's statics and opens a temporary profile before each test
    /// case.
    /// </summary>
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// The member is named like the string key used below, so that an enum key and a string key can
    /// be shown to reach the same entry.
    /// </summary>
    enum Key { PlayTime }

    // Texts made by zlib and a cipher library of their own, under the shipped pass phrase.
    [Theory]
    [InlineData(0, "fkOAk07EU/fp2A/4ZcQcncJmj8TtcwOkNtBVSj89F28=")]
    [InlineData(-57, "fkOAk07EU/czW2e1F09f2n/LGSmkKWyq2DdDVDOKfs910huZCQTCwQ==")]
    [InlineData(121212, "fkOAk07EU/cn+7x/TGTagqyOFIrBabssjAk2F+NYXzh10huZCQTCwQ==")]
    [InlineData(true, "fkOAk07EU/e+BSdZvAh9qu66zi7KBAfA/FEpAJFJ7w910huZCQTCwQ==")]
    [InlineData("PlayTime", "fkOAk07EU/ckEV6dH0o9Fm0PopgOi6Og/67MFyGjP34Yho9OUh6r1nXSG5kJBMLB")]
    [InlineData("LastReachEvent", "fkOAk07EU/eTza+LfW2zY36ehd56R0myLzua4dfQN7+A/39QnWduUG4+lxmYHkqCddIbmQkEwsE=")]
    [InlineData("IsFroudedVersion", "fkOAk07EU/eTza+LfW2zYxWBqs1ijGMJI7a950gx3xBC3RSi12hx/17u4fslC9t3XeE/s6O7jYc=")]
    [InlineData("BrenloTimer.SecondsPast", "fkOAk07EU/dl1zPUjgrNyV5wFxvuQ8iI+sSchFpMF9ecm+O8t21sTyNwz6amBjwV8ovr2UJczRc20FVKPz0Xbw==")]
    [InlineData("Hoş \"geldiniz\"\n", "fkOAk07EU/eTza+LfW2zY7R5sviA0kJR9iRD2L1YCSlRw3UAQ9fV6WNUCQqw6F7ZwDcPmraLDUJ10huZCQTCwQ==")]
    public void A_value_encodes_to_exactly_the_known_text_and_reads_back(object value, string codecText)
    {
        Assert.Equal(codecText, SerializationHelper<object>.Serialize(value, encrypt: true));
        // Read as object, a JSON integer comes back as a long, so it is converted to the type of
        // the given value before comparing.
        Assert.Equal(value, Convert.ChangeType(SerializationHelper<object>.Deserialize(codecText, decrypt: true), value.GetType()));
    }

    // The one known text long enough for deflate to find repeats in it.
    [Fact]
    public void A_record_encodes_to_exactly_the_known_text()
    {
        const string codecText = "fkOAk07EU/d7kmuD6484FfHjeVgNZ4xCZxzIlomIplnOOfE1mx1v7kf3rObxNwL/Gix2DxP07+g24iqKUq2bSjbX5KAdZzaGQmbMjov69FtxuE+7hXqKZC2/VWgTgfamvTCUkh9OuShN1Aa95imK91lV9TR8ku76";

        // The text depends on the names, order and default values of the members of DataContainer.
        // Changing any of them breaks this test and the one on the demo's entries.
        Assert.Equal(codecText, SerializationHelper<SampleCodes.DataContainer>.Serialize(new SampleCodes.DataContainer(), encrypt: true));
        Assert.Equal(95, SerializationHelper<SampleCodes.DataContainer>.Deserialize(codecText, decrypt: true)!.long2);
    }

    [Fact]
    public void Lengths_do_not_depend_on_the_pass_phrase_and_every_member_has_zlibs_header()
    {
        foreach (var passPhrase in new[] { "tQwZnKbRsXuGcy!!mVej", "another pass phrase!" })
        {
            Settings.Current = new Settings { Codec = new CodecSettings { PassPhrase = passPhrase } };
            // One digit packs into 21 bytes: a header of 10, 3 of deflate data and a trailer of 8.
            // That is 28 Base64 characters, padded to 32 for the 8-byte cipher blocks, and 32
            // bytes make 44 characters.
            Assert.All(Enumerable.Range(0, 10), digit => Assert.Equal(44, digit.Serialize()!.Length));
            // PlayTime with its quotes packs into 30 bytes or 40 characters. That already fills
            // whole blocks, so padding adds another 8, and 48 bytes make 64 characters.
            Assert.Equal([64, 76, 76], new[] { "PlayTime", "LastReachEvent", "IsFroudedVersion" }.Select(name => name.Serialize()!.Length));
        }
        // Runs under the second pass phrase, which is still set. A header that never varies, with
        // no time stamp in it, is part of what makes encoded names repeatable.
        Assert.All(new object[] { 7, "PlayTime", false, new Sample() }, value =>
            Assert.Equal([0x1F, 0x8B, 0x08, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x03],
                Convert.FromBase64String(Crypto.Decrypt(value.Serialize()!))[..10]));
    }

    /// <summary>
    /// Nothing to write gives null rather than an encoded empty text, while reading an empty text
    /// is an error, whether it is empty from the start or only after decryption. With decrypt set
    /// to false the text is taken as plain JSON.
    /// </summary>
    [Fact]
    public void Absent_and_empty_texts_give_absent_text_and_reading_them_raises()
    {
        Assert.Null(SerializationHelper<Sample>.Serialize(null, encrypt: true));
        Assert.Null(SerializationHelper<string>.CompressAndEncryptData(""));
        Assert.Null(GZip.CompressData(""));
        Assert.Null(GZip.DecompressData(null));
        Assert.Equal("dataToDeserialize cannot be null or empty! (Parameter 'dataToDeserialize')",
            Assert.ThrowsAny<Exception>(() => SerializationHelper<int>.Deserialize("", decrypt: true)).Message);
        Assert.ThrowsAny<ArgumentException>(() => SerializationHelper<int>.Deserialize(Crypto.Encrypt(""), decrypt: true));
        Assert.Equal(5, SerializationHelper<int>.Deserialize("5", decrypt: false));
    }

    /// <summary>
    /// The rows fail at successive layers: outer Base64, cipher, inner Base64, gzip and last JSON.
    /// xUnit reads this property before it builds the test object, so no row may depend on the
    /// stage.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "plain text", "5" },
        { "not Base64", "not a codec text" },
        { "a cipher length that is no multiple of 8", Convert.ToBase64String(new byte[12]) },
        { "wrong padding", Convert.ToBase64String(new byte[16]) },
        { "inner text that is not Base64", Crypto.Encrypt("not Base64!") },
        { "a zlib stream", Crypto.Encrypt(Convert.ToBase64String([0x78, 0x9C, 0x33, 0x00, 0x00, 0x00, 0x31, 0x00, 0x31])) },
        { "a bare deflate stream", Crypto.Encrypt(Convert.ToBase64String([0x33, 0x00, 0x00])) },
        { "a damaged gzip trailer", Crypto.Encrypt(GZip.CompressData("5")![..^4] + "AAA=") },
        { "a text where a number belongs", "PlayTime".Serialize()! },
        { "JSON null", SerializationHelper<string>.CompressAndEncryptData("null")! },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void Text_that_the_codec_did_not_write_raises_an_error_that_counts_as_damage(string what, string text)
    {
        var error = Record.Exception(() => text.Deserialize<int>());

        // A row fails if reading succeeds or if it raises an error that IsDamage does not
        // recognise. The label then tells which row it was.
        Assert.True(error is not null && PlayerPrefsExtensions.IsDamage(error), what);
    }

    [Fact]
    public void Encoded_entries_keep_names_and_values_unreadable_and_come_back_in_a_later_run()
    {
        0.SetToPlayerPrefs("Zero");
        new Sample { name = "tiles", count = 3 }.SetToPlayerPrefs("Record");
        5.SetToPlayerPrefs(Key.PlayTime);
        // An entry holding an empty text counts as absent, so reading it returns the fallback
        // instead of raising.
        Prefs.SetString("Empty".Serialize()!, "");

        Assert.Equal(0, "Zero".GetFromPlayerPrefs(-1));
        Assert.Equal(3, "Record".GetFromPlayerPrefs(new Sample()).count);
        Assert.Equal(5, "PlayTime".GetFromPlayerPrefs(0));
        Assert.Equal(5, Key.PlayTime.GetFromPlayerPrefs(0));
        Assert.Equal(-1, "Never".GetFromPlayerPrefs(-1));
        Assert.Equal(-1, "Empty".GetFromPlayerPrefs(-1));
        // The name is stored only in encoded form, and the fixed text on the next line shows that
        // the key does not vary between runs.
        Assert.False(Prefs.Has("PlayTime"));
        Assert.True(Prefs.Has("fkOAk07EU/ckEV6dH0o9Fm0PopgOi6Og/67MFyGjP34Yho9OUh6r1nXSG5kJBMLB"));

        // Another pass phrase encodes the name differently, so the lookup misses the entry and
        // gives the fallback rather than an error about damage.
        Settings.Current = new Settings { Codec = new CodecSettings { PassPhrase = "another pass phrase!" } };
        Assert.Equal(-1, "PlayTime".GetFromPlayerPrefs(-1));
    }

    [Fact]
    public void A_damaged_entry_raises_when_read_plainly_and_is_set_aside_when_read_with_care()
    {
        var storeKey = "PlayTime".Serialize()!;
        // The text would be valid JSON, but it has not been through the codec, which is enough to
        // count as damage.
        Prefs.SetString(storeKey, "5");
        Assert.ThrowsAny<FormatException>(() => "PlayTime".GetFromPlayerPrefs(0));

        // Setting aside moves the raw text to a numbered key and clears the entry, so the plain
        // read below finds nothing and returns 0 instead of raising.
        Assert.False("PlayTime".TryGetFromPlayerPrefs(out int _));
        Assert.Equal("5", Prefs.GetString(storeKey + ".damaged-1"));
        Assert.Equal(0, "PlayTime".GetFromPlayerPrefs(0));
        Assert.Contains(bare.Errors, error => error.Contains("damaged"));

        Prefs.SetString(storeKey, "6");
        Assert.False("PlayTime".TryGetFromPlayerPrefs(out int _));
        // The number goes up with each damaged text, so the first one set aside is not
        // overwritten.
        Assert.Equal("6", Prefs.GetString(storeKey + ".damaged-2"));

        57.SetToPlayerPrefs("PlayTime");
        Assert.True("PlayTime".TryGetFromPlayerPrefs(out int playTime));
        Assert.Equal(57, playTime);
    }

    [Fact]
    public void Filling_an_object_keeps_the_lists_it_has()
    {
        var list = new List<int> { 1 };
        var target = new Sample { numbers = list };

        // Filling adds the read items to the existing list: 1 followed by 2 and 3. Code holding a
        // reference to that list therefore sees the new items.
        SerializationHelper<Sample>.DeserializeInto(new Sample { count = 4, numbers = [2, 3] }.Serialize(), target, decrypt: true);
        // Unlike Deserialize, DeserializeInto accepts an empty text and leaves the target as it
        // is.
        SerializationHelper<Sample>.DeserializeInto("", target, decrypt: true);
        Assert.Same(list, target.numbers);
        Assert.Equal([1, 2, 3], target.numbers);
        Assert.Equal(4, target.count);

        // The object to fill comes first and the source second. A null source changes nothing.
        SerializationHelper<Sample>.CloneObject(target, new Sample { name = "copy" });
        SerializationHelper<Sample>.CloneObject(target, null);
        Assert.Equal("copy", target.name);
    }

    [Fact]
    public void Files_are_compressed_to_the_same_member_and_back()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var (plain, packed, unpacked) = (Path.Combine(folder, "plain"), Path.Combine(folder, "packed"), Path.Combine(folder, "unpacked"));
            File.WriteAllText(plain, "11111");
            GZip.CompressFile(plain, packed);
            GZip.DecompressFile(packed, unpacked);

            // The file holds the raw bytes of the member, while CompressData returns them as
            // Base64. They agree because WriteAllText puts no byte order mark before the text.
            Assert.Equal(GZip.CompressData("11111"), Convert.ToBase64String(File.ReadAllBytes(packed)));
            Assert.Equal("11111", File.ReadAllText(unpacked));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public sealed class Sample
    {
        public string name = "";
        public int count;
        public List<int> numbers = [];
    }
}
