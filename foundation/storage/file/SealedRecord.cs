namespace Vantorel.Storage.ObjectStorage;

/// <summary>A record's plaintext as it was last encrypted, and that ciphertext. Guarded by whoever holds it.</summary>
public sealed class SealedRecord
{
    private byte[] _plain = [];
    private int _length;
    private string? _key;
    private byte[]? _encrypted;

    /// <returns>The ciphertext of the same plaintext under the same key, or null.</returns>
    public byte[]? TryGet(ReadOnlySpan<byte> plain, string key) =>
        _encrypted is not null && key == _key && plain.SequenceEqual(_plain.AsSpan(0, _length)) ? _encrypted : null;

    public void Keep(ReadOnlySpan<byte> plain, string key, byte[] encrypted)
    {
        if (_plain.Length < plain.Length)
            _plain = new byte[plain.Length];
        plain.CopyTo(_plain);
        (_length, _key, _encrypted) = (plain.Length, key, encrypted);
    }
}
