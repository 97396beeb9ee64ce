/*
 * Writes damaged or odd preferences files and checks that saving still works and that the next run
 * can read what was saved. Each entry in Shapes becomes one test case through ShapeNames; the test
 * plants its bytes, boots, saves a level and boots again over the same folder. Encryption is on
 * throughout, so a level that survives the second boot shows that the stored key matches the save.
 * The last test goes the other way: it spoils only entries beside a good key and expects that key
 * to be kept.
 */
using System.Security.Cryptography;
using System.Text;
using Tallowmere.Engine.Platform;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption;
using Tallowmere.Tests.Harness;

namespace Tallowmere.Tests.Progress;

/// <summary>Whatever the preferences file holds, the save stack starts and ends with a key store that the next run can use.</summary>
public sealed class KeyStoreShapeTests
{
    /// <summary>
    /// Well-formed Base64 of 16 bytes, one whole cipher block, so a shape that uses it is wrong for
    /// some reason other than its encoding.
    /// </summary>
    private const string SomeBase64 = "QUJDREVGR0hJSktMTU5PUA==";

    /// <summary>
    /// The values are functions so that large shapes, such as the 16 MB key, are built only when
    /// their own case runs.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Shapes = new()
    {
        ["every entry null"] = () => Text("{\"EncryptedKey\":null,\"EncryptedIV\":null,\"FakeKeys\":null}"),
        ["the key null"] = () => Text("{\"EncryptedKey\":null}"),
        ["a good key, the IV null"] = () => Text("{\"EncryptedKey\":\"" + Convert.ToBase64String(Wrap(new byte[32])) + "\",\"EncryptedIV\":null}"),
        ["the key a whole number"] = () => Text("{\"EncryptedKey\":12,\"EncryptedIV\":\"" + SomeBase64 + "\"}"),
        ["the key a huge number"] = () => Text("{\"EncryptedKey\":1.5e308}"),
        ["the key true"] = () => Text("{\"EncryptedKey\":true}"),
        ["the key an array"] = () => Text("{\"EncryptedKey\":[\"" + SomeBase64 + "\"]}"),
        ["the key an object"] = () => Text("{\"EncryptedKey\":{\"EncryptedKey\":\"" + SomeBase64 + "\"}}"),
        ["the key and IV empty"] = () => Text("{\"EncryptedKey\":\"\",\"EncryptedIV\":\"\"}"),
        ["the key not Base64"] = () => Text("{\"EncryptedKey\":\"not Base64 at all!\"}"),
        ["the key half a surrogate pair"] = () => Text("{\"EncryptedKey\":\"\\ud800\"}"),
        ["the key twice, then null"] = () => Text("{\"EncryptedKey\":\"" + SomeBase64 + "\",\"EncryptedKey\":null}"),
        ["a number"] = () => Text("42"),
        ["an array"] = () => Text("[\"EncryptedKey\",\"" + SomeBase64 + "\"]"),
        ["a text"] = () => Text("\"EncryptedKey\""),
        ["null"] = () => Text("null"),
        ["empty"] = () => [],
        ["white space"] = () => Text(" \n\t "),
        ["cut short"] = () => Text("{\"EncryptedKey\":\"QUJD"),
        ["not JSON"] = () => Text("EncryptedKey=QUJD"),
        ["not UTF-8"] = () => [0xFF, 0xFE, 0x7B, 0x00, 0xC3, 0x28, 0x7D],
        ["nested ten thousand deep"] = () => Text("{\"EncryptedKey\":" + new string('[', 10_000) + new string(']', 10_000) + "}"),
        ["a 16 MB key"] = () => Text("{\"EncryptedKey\":\"" + new string('A', 16 << 20) + "\",\"EncryptedIV\":\"" + SomeBase64 + "\"}"),
    };

    /// <summary>
    /// Passing names and not bytes keeps test titles readable, and a new entry in Shapes gets its
    /// own case without further work.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_shape_of_preferences_starts_the_saves_and_leaves_a_key_store_the_next_run_reads(string shape)
    {
        using var folder = new SaveFolder(encrypt: true);
        // The bytes must be in place before the first boot, because the key store is read while
        // the services are being made.
        File.WriteAllBytes(Path.Combine(folder.Root, Preferences.FileName), Shapes[shape]());
        folder.LogCapture.Expect("Loaded key or IV has invalid size.");

        var first = folder.Boot();
        first.GameProgress.UserProgress.Level.Value = 7;
        first.SaveAllProgress();

        var store = new Preferences(folder.Root);
        // Padding takes the 32-byte key to 48 bytes, or 64 Base64 characters, and the 16-byte IV
        // to 32 bytes, or 44 characters. Lengths are compared because the renewed values differ
        // from run to run.
        Assert.Equal(
            [64, 44, 224],
            new[] { EncryptionConstants.EncryptedKeyPref, EncryptionConstants.EncryptedIVPref, EncryptionConstants.FakeKeysPref }.Select(key => store.GetString(key).Length));
        // The first boot may rightly warn about the planted shape, so the count is taken here and
        // the second boot must add nothing to it.
        var warningsSoFar = folder.LogCapture.Lines.Count(line => line.Message.StartsWith("Failed to load key or IV: ", StringComparison.Ordinal));

        // The envelope is on, so the level comes back only if the stored key is the one the save was sealed with.
        Assert.Equal(7, folder.Boot().GameProgress.UserProgress.Level.Value);
        Assert.Equal(warningsSoFar, folder.LogCapture.Lines.Count(line => line.Message.StartsWith("Failed to load key or IV: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_decoy_entry_that_is_not_text_costs_neither_the_key_nor_the_saves_it_sealed()
    {
        using var folder = new SaveFolder(encrypt: true);
        var first = folder.Boot();
        first.GameProgress.UserProgress.Level.Value = 5;
        first.SaveAllProgress();
        var path = Path.Combine(folder.Root, Preferences.FileName);
        var store = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var key = store[EncryptionConstants.EncryptedKeyPref]!.GetValue<string>();
        // A number stands where text belongs and a null under an unrelated name, while the key and
        // IV stay as they were. Reading the store must judge entries one by one, since giving up
        // on the whole file would cost the key and with it the save.
        store[EncryptionConstants.FakeKeysPref] = 5;
        store["Elsewhere"] = null;
        File.WriteAllText(path, store.ToJsonString());

        Assert.Equal(5, folder.Boot().GameProgress.UserProgress.Level.Value);
        // An unchanged key entry shows that the old key was kept, not renewed along with the
        // decoys.
        Assert.Equal(key, new Preferences(folder.Root).GetString(EncryptionConstants.EncryptedKeyPref));
        Assert.False(folder.LogCapture.Contains(LogLevel.Warning, "Failed to load key or IV: "));
    }

    /// <summary>
    /// GetBytes adds no byte order mark. The half surrogate pair is written as a JSON escape in
    /// plain ASCII, so it reaches the parser intact and is not replaced during encoding.
    /// </summary>
    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>What the store's wrap cipher makes of <paramref name="data"/>.</summary>
    private static byte[] Wrap(byte[] data)
    {
        // A master key shorter than 32 bytes leaves zeros at the end and a longer one is cut. The
        // key and the IV, its first 16 bytes, must match the store's, or the shape with a good key
        // and a null IV would no longer hold a good key.
        var key = new byte[32];
        var master = Encoding.UTF8.GetBytes(EncryptionConstants.MasterKey);
        Array.Copy(master, key, Math.Min(32, master.Length));
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(data, key[..16]);
    }
}
