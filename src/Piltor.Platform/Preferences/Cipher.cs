/*
 * Turns a byte array into one self-contained message and back, under a key held for the life of
 * the object. SavedTable encrypts its whole text at each change and decrypts it once, on loading.
 */
using System.Security.Cryptography;

namespace Piltor.Platform.Preferences;

/// <summary>AES-GCM under a key that is made on first use. A message is its nonce, its tag, then its text.</summary>
sealed class Cipher(string keyPath)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeadSize = NonceSize + TagSize;

    /// <summary>
    /// Bytes 12 to 27; the text starts at 28.
    /// </summary>
    static readonly Range Tag = NonceSize..HeadSize;

    readonly byte[] key = ReadOrMakeKey(new(keyPath));

    public byte[] Encrypt(byte[] plain)
    {
        var message = new byte[HeadSize + plain.Length];
        RandomNumberGenerator.Fill(message.AsSpan(..NonceSize));
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(message.AsSpan(..NonceSize), plain, message.AsSpan(HeadSize..), message.AsSpan(Tag));
        return message;
    }

    public byte[] Decrypt(byte[] message)
    {
        if (message.Length < HeadSize)
            throw new CryptographicException("The message is cut short.");

        var plain = new byte[message.Length - HeadSize];
        using var aes = new AesGcm(key, TagSize);
        // A wrong key or an altered message throws here, and SavedFile.Read then sets the table's
        // file aside.
        aes.Decrypt(message.AsSpan(..NonceSize), message.AsSpan(HeadSize..), message.AsSpan(Tag), plain);
        return plain;
    }

    static byte[] ReadOrMakeKey(SavedFile file)
    {
        // A file of any length but 32 bytes yields null, so Read moves it away and a new key is
        // written in its place.
        var key = file.Read(bytes => bytes.Length == KeySize ? bytes : null);
        if (key is null)
            file.Write(key = RandomNumberGenerator.GetBytes(KeySize));
        return key;
    }
}
