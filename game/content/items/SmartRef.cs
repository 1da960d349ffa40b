using Vantorel.DV.ECS.Chest;

namespace Vantorel.DV.Utils.SmartRef;

/// <summary>An asset that is either at hand from the start, or loaded when it is asked for.</summary>
public class SmartRefT<T>
    where T : Asset
{
    private Task<T>? _handle;

    public T? Direct { get; init; }

    public T? RemoteRef { get; init; }

    public T? RuntimeValue { get; private set; }

    protected T? Value => Direct ?? RuntimeValue;

    /// <returns>The asset, or null if the reference is empty.</returns>
    public async Task<T?> LoadAsync(CancellationToken cancellation = default)
    {
        if (Value is not null || RemoteRef is null)
            return Value;
        if (_handle is null or { IsFaulted: true })
            _handle = AssetLoader.LoadAsync(RemoteRef);
        return RuntimeValue = await _handle.WaitAsync(cancellation);
    }

    public void Unload() => (RuntimeValue, _handle) = (null, null);
}

public sealed class SpriteSmartRef : SmartRefT<Sprite>
{
    public Sprite? Sprite => Value;

    public static implicit operator SpriteSmartRef(Sprite sprite) => new() { Direct = sprite };
}

public sealed class ChestAnimatorSmartRef : SmartRefT<Template<ChestAnimator>>
{
    public Template<ChestAnimator>? Animator => Value;
}
