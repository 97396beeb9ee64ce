using Newtonsoft.Json;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Encryption.Memory.Runtime;
using Tallowmere.Internal.Codebase.Infrastructure.ProgressModule.Models.Main;

namespace Tallowmere.Tests.Progress;

public sealed class MaskingTests
{
    [Fact]
    public void Xor_masking_round_trips_values_and_a_new_key_breaks_old_masks()
    {
        var text = "A text longer than the sixteen bytes of the key, with Ünïcode";
        Assert.Equal(text, XOR64.Decode(XOR64.Encode(text)));
        Assert.Equal(string.Empty, XOR64.Encode(string.Empty));
        Assert.Equal(-123456, MemoryWithXor.DecryptInt(MemoryWithXor.EncryptInt(-123456)));
        Assert.Equal(3.25f, MemoryWithXor.DecryptFloat(MemoryWithXor.EncryptFloat(3.25f)));
        Assert.True(MemoryWithXor.DecryptBool(MemoryWithXor.EncryptBool(true)));
        Assert.Equal([1, -2, 3], MemoryWithXor.DecryptList(MemoryWithXor.EncryptList([1, -2, 3])));
        Assert.Equal("key text", XOR64.Decrypt(XOR64.Encrypt("key text", "k"), "k"));

        var masked = MemoryWithXor.EncryptInt(42);
        XOR64.GenerateNewKey();
        Assert.NotEqual(42, MemoryWithXor.DecryptInt(masked));
    }

    [Fact]
    public void Aes_masking_needs_its_session_key_and_the_master_cipher_is_the_same_every_run()
    {
        AesEncryptionService.InitializeSessionKey();
        Assert.Equal(7.5f, AesEncryptionService.DecryptFloatWithAes(AesEncryptionService.EncryptFloatWithAes(7.5f)));
        Assert.Equal(24, AesEncryptionService.EncryptStringWithAes(string.Empty).Length);
        Assert.Equal("hello", AesEncryptionService.DecryptStringWithAes(AesEncryptionService.EncryptStringWithAes("hello")));

        var once = AesEncryptionService.EncryptWithMasterKey([1, 2, 3]);
        Assert.Equal(once, AesEncryptionService.EncryptWithMasterKey([1, 2, 3]));
        Assert.Equal([1, 2, 3], AesEncryptionService.DecryptWithMasterKey(once));
    }

    [Fact]
    public void Objects_round_trip_but_only_allowed_types_are_restored()
    {
        var record = new UserProgress { Name = "Pip", Level = 4 };
        var restored = MemoryWithXor.DeserializeObject<UserProgress>(MemoryWithXor.SerializeObject(record));
        Assert.Equal(("Pip", 4), (restored.Name, restored.Level));
        Assert.Equal(record.Level, ((UserProgress)XorEncryptionService.DecryptObjectWithXor(XorEncryptionService.EncryptObjectWithXor(record))!).Level);

        var hostile = System.Text.Encoding.UTF8.GetBytes("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"x\"}");
        Assert.Throws<JsonSerializationException>(() => MemoryWithXor.DeserializeObject(hostile));
        Assert.Throws<InvalidCastException>(() => MemoryWithXor.DeserializeObject<SettingsData>(MemoryWithXor.SerializeObject(record)));
    }
}
