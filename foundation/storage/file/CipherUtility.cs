/*
 * Encrypts and decrypts byte arrays and strings with a key derived from a pass phrase. The string
 * methods only convert to and from UTF-8 and Base64 around the byte methods. Encrypt and
 * DecryptByteArray both go through CreateCipher, which reads the salt and IV from the front of the
 * encrypted array. Reading data back needs the same pass phrase and iteration count, as neither is
 * stored in it.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Vantorel.Storage.ObjectStorage;

/// <summary>
/// Rijndael with a 256-bit block (which AES does not have), CBC and PKCS7, keyed by PBKDF2-HMAC-SHA1. Encrypted
/// data is the salt, the IV and then the ciphertext. Safe on any thread.
/// </summary>
public static class CipherUtility
{
    public const int Keysize = 256;

    /// <summary>
    /// 32 bytes, the size of the salt, the IV, the key and a block alike.
    /// </summary>
    private const int BlockLength = Keysize / 8;
    private const int HeaderLength = 2 * BlockLength;

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockLength);

    public static byte[] EncryptByteArray(byte[] data, string passPhrase, int derivationIterations) =>
        Encrypt(data, passPhrase, derivationIterations);

    /// <summary>Writes the random salt and IV and then the ciphertext straight into the one array that it returns.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> data, string passPhrase, int derivationIterations)
    {
        // PKCS7 adds at least one byte, so full blocks gain another: 31 bytes become 32, but 32
        // become 64.
        var padded = (data.Length / BlockLength + 1) * BlockLength;
        var encrypted = new byte[HeaderLength + padded];
        // Must happen before the cipher is made, which takes its salt and IV from these bytes.
        RandomNumberGenerator.Fill(encrypted.AsSpan(0, HeaderLength));
        var cipher = CreateCipher(encrypts: true, encrypted, passPhrase, derivationIterations);
        var length = HeaderLength + cipher.ProcessBytes(data, encrypted.AsSpan(HeaderLength));
        // ProcessBytes holds back the last data, and DoFinal writes it with the padding.
        length += cipher.DoFinal(encrypted.AsSpan(length));
        return length == encrypted.Length
            ? encrypted
            : throw new CryptographicException("The padding did not fill the last block.");
    }

    /// <returns>A buffer, and how many of its first bytes are the plaintext.</returns>
    public static (int Count, byte[] Buffer) DecryptByteArray(
        byte[] cipherData,
        string passPhrase,
        int derivationIterations
    )
    {
        // Even empty plaintext gives 96 bytes: 64 of header and one block of padding.
        if (cipherData.Length < HeaderLength + BlockLength)
            throw new CryptographicException("The encrypted data is too short.");
        var buffer = new byte[cipherData.Length - HeaderLength];
        var cipher = CreateCipher(encrypts: false, cipherData, passPhrase, derivationIterations);
        // The buffer has room for the padding too, so only Count tells where the plaintext ends.
        // Bad padding or a partial block throws.
        return (cipher.DoFinal(cipherData, HeaderLength, buffer.Length, buffer, 0), buffer);
    }

    public static byte[] EncryptString(string plainText, string passPhrase, int iterations) =>
        EncryptByteArray(Encoding.UTF8.GetBytes(plainText), passPhrase, iterations);

    public static string EncryptToBase64String(string plainText, string passPhrase, int iterations) =>
        Convert.ToBase64String(EncryptString(plainText, passPhrase, iterations));

    public static string DecryptString(byte[] cipherData, string passPhrase, int iterations)
    {
        var (count, buffer) = DecryptByteArray(cipherData, passPhrase, iterations);
        return Encoding.UTF8.GetString(buffer, 0, count);
    }

    public static string DecryptBase64String(string cipherText, string passPhrase, int iterations) =>
        DecryptString(Convert.FromBase64String(cipherText), passPhrase, iterations);

    private static PaddedBufferedBlockCipher CreateCipher(
        bool encrypts,
        byte[] header,
        string passPhrase,
        int iterations
    )
    {
        Span<byte> key = stackalloc byte[BlockLength];
        // The first 32 bytes of the header are the salt.
        Rfc2898DeriveBytes.Pbkdf2(passPhrase, header.AsSpan(0, BlockLength), key, iterations, HashAlgorithmName.SHA1);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        // The IV is the header's second 32 bytes.
        cipher.Init(encrypts, new ParametersWithIV(new KeyParameter(key), header, BlockLength, BlockLength));
        return cipher;
    }
}
