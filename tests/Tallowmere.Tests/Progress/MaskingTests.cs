/*
 * Round-trips values through the XOR, AES and plain serialization helpers, and checks what
 * restoring an object refuses. The helpers are static and keep their keys between calls, so each
 * test masks and unmasks within itself, and the tests that use AES set up the session key before
 * the first call. The object paths are held to the runtime type as well as the value, because the
 * receiver gets back a plain object. The refusal cases feed hand-written JSON straight to the
 * deserializer.
 */
using Newtonsoft.Json;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Tests.Progress;

public sealed class MaskingTests
{
    [Fact]
    public void Xor_masking_round_trips_values_and_a_new_key_breaks_old_masks()
    {
        // The length makes the key repeat, and the accented letters would be lost in a step
        // limited to ASCII.
        var text = "A text longer than the sixteen bytes of the key, with Ünïcode";
        Assert.Equal(text, XOR64.Decode(XOR64.Encode(text)));
        Assert.Equal(string.Empty, XOR64.Encode(string.Empty));
        Assert.Equal(-123456, MemoryWithXor.DecryptInt(MemoryWithXor.EncryptInt(-123456)));
        Assert.Equal(3.25f, MemoryWithXor.DecryptFloat(MemoryWithXor.EncryptFloat(3.25f)));
        Assert.True(MemoryWithXor.DecryptBool(MemoryWithXor.EncryptBool(true)));
        Assert.Equal([1, -2, 3], MemoryWithXor.DecryptList(MemoryWithXor.EncryptList([1, -2, 3])));
        Assert.Equal("key text", XOR64.Decrypt(XOR64.Encrypt("key text", "k"), "k"));

        // The mask is made under the old key and read under the new one, so 42 must not come back.
        // MemoryWithXor thus depends on the key that XOR64 replaces, and values still masked when
        // the key changes become unreadable.
        var masked = MemoryWithXor.EncryptInt(42);
        XOR64.GenerateNewKey();
        Assert.NotEqual(42, MemoryWithXor.DecryptInt(masked));
    }

    [Fact]
    public void Aes_masking_needs_its_session_key_and_the_master_cipher_is_the_same_every_run()
    {
        AesEncryptionService.InitializeSessionKey();
        Assert.Equal(7.5f, AesEncryptionService.DecryptFloatWithAes(AesEncryptionService.EncryptFloatWithAes(7.5f)));
        // Base64 turns 16 bytes, the size of one AES block, into 24 characters.
        Assert.Equal(24, AesEncryptionService.EncryptStringWithAes(string.Empty).Length);
        Assert.Equal("hello", AesEncryptionService.DecryptStringWithAes(AesEncryptionService.EncryptStringWithAes("hello")));

        // Two calls on the same bytes must agree; a random IV for each call would make the results
        // differ.
        var once = AesEncryptionService.EncryptWithMasterKey([1, 2, 3]);
        Assert.Equal(once, AesEncryptionService.EncryptWithMasterKey([1, 2, 3]));
        Assert.Equal([1, 2, 3], AesEncryptionService.DecryptWithMasterKey(once));
    }

    [Fact]
    public void Every_value_comes_back_from_each_object_path_as_the_type_it_was()
    {
        AesEncryptionService.InitializeSessionKey();
        // Each value loses something in careless JSON: -7L would return as another integer type,
        // 0.1f could widen to a double, the decimal has more digits than a double holds, and the
        // date-like text could be parsed into a DateTime.
        object[] values =
        [
            42, -7L, long.MaxValue, 3.25f, 0.1f, float.NaN, float.NegativeInfinity, 0.1d, double.MaxValue, 1.2345678901234567890123m,
            true, 'x', (byte)200, (sbyte)-5, (short)-3, (ushort)65000, 7u, ulong.MaxValue,
            "text", "2020-01-01T00:00:00", string.Empty, new byte[] { 1, 2, 3 }, new List<float> { 0.1f, 2f }, new Dictionary<string, int> { ["Nut"] = 3 },
        ];
        var paths = new Dictionary<string, Func<object, object?>>
        {
            ["plain"] = value => MemoryWithXor.DeserializeObject(MemoryWithXor.SerializeObject(value)),
            ["xor"] = value => XorEncryptionService.DecryptObjectWithXor(XorEncryptionService.EncryptObjectWithXor(value)),
            ["aes"] = value => AesEncryptionService.DecryptObjectWithAes(AesEncryptionService.EncryptObjectWithAes(value)),
        };

        foreach (var value in values)
        {
            foreach (var (path, roundTrip) in paths)
            {
                var back = roundTrip(value);
                // The type is compared first, with the path named in the message, since a failure
                // inside the nested loops would otherwise not show which path caused it.
                Assert.True(back?.GetType() == value.GetType(), $"{value.GetType().Name} {value} came back from the {path} path as {back?.GetType().Name} {back}.");
                // NaN passes here because Equals treats NaN as equal to itself, unlike the ==
                // operator.
                Assert.Equal(value, back);
            }
        }

        Assert.Equal(0.1f, MemoryWithXor.DeserializeObject<float>(MemoryWithXor.SerializeObject(0.1f)));
        Assert.Equal(int.MinValue, AesEncryptionService.DeserializeObject<int>(AesEncryptionService.SerializeObject(int.MinValue)));
        Assert.Equal(0.1f, MemoryWithXor.DeserializeObject<UserProgress>(MemoryWithXor.SerializeObject(new UserProgress { NeedBathroom = 0.1f })).NeedBathroom);
    }

    [Fact]
    public void Objects_round_trip_but_only_allowed_types_are_restored()
    {
        var record = new UserProgress { Name = "Pip", Level = 4 };
        var restored = MemoryWithXor.DeserializeObject<UserProgress>(MemoryWithXor.SerializeObject(record));
        Assert.Equal(("Pip", 4), (restored.Name, restored.Level));
        Assert.Equal(record.Level, ((UserProgress)XorEncryptionService.DecryptObjectWithXor(XorEncryptionService.EncryptObjectWithXor(record))!).Level);

        var inner = typeof(UserProgress);
        // The four payloads fail for different reasons: an outer type that is not allowed, a
        // forbidden $type nested inside an allowed record, JSON without the type envelope, and
        // extra text after a complete object.
        foreach (var (hostile, refusal) in new[]
        {
            ("{\"type\":\"System.IO.FileInfo\",\"assembly\":\"System.IO.FileSystem\",\"value\":{\"fileName\":\"x\"}}", "is not allowed"),
            ($"{{\"type\":\"{inner.FullName}\",\"assembly\":\"{inner.Assembly.GetName().Name}\",\"value\":{{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}}}}", "Error resolving type specified in JSON 'System.IO.FileInfo"),
            ("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}", "no serialized object"),
            ("{\"type\":\"System.Int32\",\"assembly\":null,\"value\":1} trailing", "Additional text"),
        })
        {
            Assert.Contains(refusal, Assert.ThrowsAny<JsonException>(() => MemoryWithXor.DeserializeObject(System.Text.Encoding.UTF8.GetBytes(hostile))).Message, StringComparison.Ordinal);
        }

        // The payload is well formed and its type is allowed, so the failure comes from asking for
        // a different type and is a cast error, not a JSON one.
        Assert.Throws<InvalidCastException>(() => MemoryWithXor.DeserializeObject<SettingsData>(MemoryWithXor.SerializeObject(record)));
    }
}
