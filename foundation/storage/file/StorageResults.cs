namespace Vantorel.Storage.ObjectStorage;

/// <summary>The stored value or, for anything but a success, the caller's default.</summary>
public readonly record struct ReadResult<T>(ReadResultEnum Result, T Value);

public enum ReadResultEnum
{
    Success,
    New,
    Failed,
}

public readonly record struct WriteResult(WriteResultEnum Result);

public enum WriteResultEnum
{
    Success = 0,
    Failed = 2,
}
