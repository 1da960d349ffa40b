namespace Vantorel.Core.Utils;

/// <summary>Room for a static value that is forgotten when the running game ends.</summary>
public sealed class StageLocal<T>
    where T : class
{
    public T? Value
    {
        get;
        set
        {
            if (field is null && value is not null)
                Stage.Current.Disposed += Forget;
            field = value;
        }
    }

    private void Forget() => Value = null;
}
