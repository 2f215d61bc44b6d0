/*
 * Covers two independent helpers: a store that keeps records as JSON files, and password-based AES
 * encryption of strings. The store tests compare its calls with the file on disk, and the
 * encryption tests decrypt both a fixed ciphertext and freshly made ones.
 */
using PLENK.Crypto;
using Velmora.Engine;
using Velmora.Tests;

namespace PLENK.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void A_record_is_kept_in_a_file_of_its_type_and_id()
    {
        // The name joins the type's full name, with + before a nested type, and the id. Renaming
        // or moving Profile therefore changes this path.
        var file = Path.Combine(Application.DataFolder, "PersistentData", "PLENK.Tests.StorageTests+Profile-7.json");

        PersistentDataStore.Save(new Profile { goals = 3 }, "7");

        Assert.Equal("""{"goals":3}""", File.ReadAllText(file));
        Assert.Equal(3, PersistentDataStore.Load<Profile>("7")!.goals);
        Assert.Null(PersistentDataStore.Load<Profile>());

        File.WriteAllText(file, "{ torn");
        // Unreadable JSON loads as null, just like a missing record, instead of throwing.
        Assert.Null(PersistentDataStore.Load<Profile>("7"));
        Assert.Equal((true, false), (PersistentDataStore.Delete<Profile>("7"), PersistentDataStore.Delete<Profile>("7")));
    }

    [Theory]
    [InlineData("/../../token")]
    [InlineData(@"\..\..\token")]
    public void An_id_cannot_lead_out_of_the_folder(string uid)
    {
        Assert.Throws<ArgumentException>(() => PersistentDataStore.Save(new Profile(), uid));
        Assert.Throws<ArgumentException>(() => PersistentDataStore.Delete<Profile>(uid));
        // Loading answers a bad id with null, while saving and deleting throw.
        Assert.Null(PersistentDataStore.Load<Profile>(uid));
    }

    // Made with: openssl enc -aes-256-cbc -K <the password in hex, padded with zeros> -iv 000102030405060708090a0b0c0d0e0f
    [Fact]
    public void A_ciphertext_from_openssl_decrypts() => Assert.Equal(
        "Gól! 2–1 at full time",
        SimpleAESEncryption.Decrypt("8Acszq/Z73Ys2nYLSLUiBe7ueFb+PB8IlsE1wX2fwow=", "AAECAwQFBgcICQoLDA0ODw==", "floodlight"));

    [Fact]
    public void Every_encryption_differs_and_only_32_bytes_of_the_password_count()
    {
        var first = SimpleAESEncryption.Encrypt("Gól!", new string('k', 40));
        var second = SimpleAESEncryption.Encrypt("Gól!", new string('k', 40));

        Assert.NotEqual(first.EncryptedText, second.EncryptedText);
        // Passwords of 40 and 32 characters agree in their first 32 bytes, so either one opens the
        // text.
        Assert.All([first, second], text => Assert.Equal("Gól!", SimpleAESEncryption.Decrypt(text, new string('k', 32))));
    }

    private sealed class Profile
    {
        /// <summary>
        /// The field's name is also the JSON key.
        /// </summary>
        public int goals;
    }
}
