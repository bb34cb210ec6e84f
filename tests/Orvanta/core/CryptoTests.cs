/*
 * Compares ciphers, digests, message authentication and key handling with fixed expected values,
 * then checks the two in-memory encodings by round trip. Failures are expected as a null or empty
 * result, and usually a log message, not as an exception, so LoggedMessages is read as part of the
 * result. Session and Frame belong together: Frame is what encryption gives for the test's plain
 * text once the session holds that key and IV.
 */
using System.Security.Cryptography;
using Orvanta.Core.Crypto;

namespace Tumblix.Tests;

// Expected values are published vectors, or were worked out with Python and OpenSSL.
public class CryptoTests
{
    private const string Session = "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=:ZGVmZ2hpamtsbW5vcHFycw==";
    private const string Frame = "0001000000106465666768696A6B6C6D6E6F70717273"
        + "52CC565E89C28E70B80512C0C32CAC9E16BDF0113C561E2E8A87B3EFEBBBD947";

    [Fact]
    public void CiphersAndDigestsMatchKnownValues()
    {
        // RC4 combines its key stream with the data by XOR, so encrypting zero bytes in place
        // exposes the key stream itself.
        byte[] stream = new byte[16];
        Assert.True(CryptoUtilities.ov_rc4_byte_encrypt(stream, "\x01\x02\x03\x04\x05"));
        Assert.Equal("b2396305f03dc027ccc3524a0a1118a8", CryptoUtilities.hexify_bytes(stream));
        // Three characters become four bytes, since ä takes two in UTF-8. Encryption writes
        // upper-case digits and decryption accepts lower-case ones.
        Assert.Equal("7ED389D1", CryptoUtilities.ov_rc4_encrypt("clé", "päg"));
        Assert.Equal("päg", CryptoUtilities.ov_rc4_decrypt("clé", "7ed389d1"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CryptoUtilities.ov_md5("abc"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", CryptoUtilities.md5_hash([]));
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", CryptoUtilities.hash_sha256("abc"));
        // The result begins with its two-character salt, so a finished hash can be passed as the
        // salt to recompute and compare it, as the next line does.
        Assert.Equal("4FTdeVzRL393c", CryptoUtilities.ov_hash_crypt("4F\0", ["one", "two"]));
        Assert.Equal("4FTdeVzRL393c", CryptoUtilities.ov_hash_crypt("4FTdeVzRL393c", ["one", "two"]));
        Assert.Equal([0x0A, 0xFF], CryptoUtilities.dehexify_string("0aFf"));
    }

    /// <summary>
    /// Covers empty text, an odd length, the characters just past F and 9 in code order, and a
    /// character too large for one byte.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("0G")]
    [InlineData("0:")]
    [InlineData("00€1")]
    public void BadHexGivesNothing(string text)
    {
        Assert.Null(CryptoUtilities.dehexify_string(text));
        Assert.Equal("", CryptoUtilities.ov_rc4_decrypt("key", text));
    }

    [Fact]
    public void HmacPassesItsSelfTestsAndHashesALongKey() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        // The self-tests report trouble through the log, so an empty log is the sign that they
        // passed.
        MessageAuth.verify_hmac();
        MessageAuth.verify_hmac_rfc_4231();
        Assert.Empty(log.Take());

        // HMAC hashes a key that is longer than its 64-byte block before using it; 131 bytes takes
        // that path and logs one message.
        byte[] key = [.. Enumerable.Repeat((byte)0xAA, 131)];
        byte[] signed = MessageAuth.sign([.. "Test Using Larger Than Block-Size Key - Hash Key First"u8], key, false);
        byte[] mac = Convert.FromHexString("60e431591ee0b67f0d8a26aacbf5b77f8e0bc6213728c5140546040f0ee37f54");
        Assert.Equal([.. mac, .. key], signed);
        Assert.Equal(["MessageAuth: hmac_sha256: key is longer than block size! key 131 block size 64"], log.Take());
    });

    [Fact]
    public void FramesAreExactAndAFrameSetsTheSessionIv() => Isolated.Run(host =>
    {
        byte[] plain = [.. "sixteen bytes ok"u8];
        // The key is the session's but the IV differs. Decrypting a frame replaces it with the
        // frame's own, so the exported text then equals Session, and encrypting, done last,
        // reproduces Frame exactly.
        Assert.True(DataEncryptor.set_aes_key_from_string(Session.Split(':')[0] + ":" + Convert.ToBase64String(new byte[16])));
        // The first two bytes are changed from 0001 to 0002, and the frame is still accepted.
        Assert.Equal(plain, DataEncryptor.decrypt_data(Convert.FromHexString("0002" + Frame[4..])));
        Assert.Equal(Session, DataEncryptor.get_aes_key_as_string());
        Assert.Equal(Convert.FromHexString(Frame), DataEncryptor.encrypt_data(plain));
    });

    [Fact]
    public void AMutatedFrameDecryptsOrFailsWithAReason() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        DataEncryptor.set_aes_key_from_string(Session);
        Assert.Null(DataEncryptor.decrypt_data(Convert.FromHexString(Frame)[..22]));
        // Drops the message of the truncated frame, so that the loop starts with an empty log.
        log.Take();
        foreach (byte[] frame in Mutations.Of(Convert.FromHexString(Frame), 1000))
            Assert.Equal(DataEncryptor.decrypt_data(frame) is null, log.Take() is [_]);
    });

    [Fact]
    public void RsaKeysTravelAsTextAndPem() => Isolated.Run(host =>
    {
        DataEncryptor.set_client_key_from_xml("");
        DataEncryptor.set_client_key_from_xml(DataEncryptor.get_client_key_as_xml());
        // The server gets the client's own public key, so both sides must export the same PEM
        // text. The helper ends it with a newline, which the .NET method does not.
        Assert.True(DataEncryptor.set_server_public_key(DataEncryptor.get_client_public_key()));
        RSA client = Assert.IsAssignableFrom<RSA>(DataEncryptor.ClientRSA);
        Assert.Equal(1024, client.KeySize);
        Assert.Equal(
            client.ExportSubjectPublicKeyInfoPem() + "\n", CryptoUtilities.export_rsa_public_key_to_pem(DataEncryptor.ServerRSA));

        var log = new LoggedMessages();
        Assert.Null(CryptoUtilities.create_rsa_from_xml_string("<key/>"));
        Assert.StartsWith("CryptoUtilities: create_rsa_from_xml_string: Error occurred: ", Assert.Single(log.Take()));
    });

    [Fact]
    public void AnEncodedIntMovesOnEveryReadAndLoadsFromItsRecord() => Isolated.Run(host =>
    {
        var store = Orvanta.Core.Save.SaveSystem.Instance;
        // The record is 2 + 58 + 4 = 64 bytes long. Its second byte, 60, is the offset of the
        // value, whose four bytes are little-endian and read as -2.
        string record = Convert.ToBase64String([1, 60, .. new byte[58], 0xFE, 0xFF, 0xFF, 0xFF]);
        store.set_string("EncodedIntValue::id", record);
        // Repeated because the position changes each time. The fallback 7 differs from -2, so a
        // load that missed the record would be noticed.
        for (int run = 0; run < 200; run++)
        {
            var holder = new SimpleEncodedInt();
            holder.load("id", 7);
            Assert.Equal(-2, holder.Value);
            holder.save("id");
            // Arguments are evaluated from left to right, so the old record is compared with the
            // new one and then replaced by it for the next round.
            Assert.NotEqual(record, record = store.get_string("EncodedIntValue::id"));
            // The offset stays between 8 and 60, and 60 is the last place where four bytes fit
            // into 64.
            Assert.InRange(Convert.FromBase64String(record)[1], 8, 60);
        }
    });

    [Fact]
    public void SantaUndoesItsScramblingWhateverTheTable() => Isolated.Run(host =>
    {
        string text = new('é', 300);
        for (int run = 0; run < 1000; run++)
        {
            Santa.init();
            // Zero, all bits set, four different bytes and the sign bit alone: a mix-up of bytes
            // or a lost sign would show in at least one.
            foreach (int value in (int[])[0, -1, 0x01020304, int.MinValue])
                Assert.Equal(value, Santa.unwrap(Santa.wrap(value)));
            // The same character is scrambled alike at positions 0 and 255, so the table repeats
            // after 255 characters. The text of 300 reaches past that point.
            Assert.Equal(Santa.wrap(text)[0], Santa.wrap(text)[255]);
        }

        Assert.NotEqual(text, Santa.wrap(text));
        Assert.Equal(text, Santa.unwrap(Santa.wrap(text)));
    });
}
