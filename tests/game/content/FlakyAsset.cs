namespace Vantorel.Tests;

/// <summary>An asset that is missing until it is told otherwise, and counts the attempts to load it.</summary>
public sealed class FlakyAsset() : Asset("flaky")
{
    public bool IsMissing { get; set; }

    public int Attempts { get; private set; }

    public override void Prepare(float displayScale)
    {
        Attempts++;
        if (IsMissing)
            throw new AssetException(this, new FileNotFoundException());
    }
}
