namespace Vantorel.Core.Utils.Ecs;

/// <summary>A shared list, such as one of configuration records. Readers get the list itself, not a copy.</summary>
public abstract class BaseGlobalVariableListT<TValue>() : GlobalVariable<List<TValue>>([])
{
    /// <summary>Whether the list may differ from what an index of it was built from.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>Whether the list has been filled.</summary>
    public bool IsInitialized => Value.Count > 0;

    public override DataWrapper? Wrapper
    {
        set
        {
            IsDirty = true;
            base.Wrapper = value;
        }
    }

    public override List<TValue> Load(string text)
    {
        IsDirty = true;
        return base.Load(text);
    }
}
