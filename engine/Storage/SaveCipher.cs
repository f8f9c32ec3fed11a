using System.Security.Cryptography;

namespace Orvane.Engine;

/// <summary>AES-GCM under a key derived from a password. The layout is salt, nonce, tag, cipher text.</summary>
internal static class SaveCipher
{
    private const int SaltEnd = 16;
    private const int NonceEnd = SaltEnd + 12;
    private const int TagSize = 16;
    private const int TagEnd = NonceEnd + TagSize;

    // File passwords are long and machine-made, and the key is derived on the frame thread.
    private const int Iterations = 10_000;

    public static byte[] Encrypt(byte[] plain, string password)
    {
        var file = new byte[TagEnd + plain.Length].AsSpan();
        RandomNumberGenerator.Fill(file[..NonceEnd]);
        using var cipher = Cipher(password, file[..SaltEnd]);
        cipher.Encrypt(file[SaltEnd..NonceEnd], plain, file[TagEnd..], file[NonceEnd..TagEnd]);
        return file.ToArray();
    }

    public static byte[] Decrypt(ReadOnlySpan<byte> file, string password)
    {
        if (file.Length < TagEnd)
        {
            throw new CryptographicException("The file is too short to be encrypted.");
        }

        var plain = new byte[file.Length - TagEnd];
        using var cipher = Cipher(password, file[..SaltEnd]);
        cipher.Decrypt(file[SaltEnd..NonceEnd], file[TagEnd..], file[NonceEnd..TagEnd], plain);
        return plain;
    }

    private static AesGcm Cipher(string password, ReadOnlySpan<byte> salt) =>
        new(Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32), TagSize);
}
