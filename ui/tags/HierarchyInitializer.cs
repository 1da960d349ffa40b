namespace Vantorel.Core.UI;

public interface IInitializable
{
    void Initialize();
}

/// <summary>Initialises everything at and under its node, even what is inactive and so would never wake.</summary>
public sealed class HierarchyInitializer : Behaviour
{
    protected override void OnEnable()
    {
        foreach (var part in Node.GetAll<IInitializable>().ToArray())
            part.Initialize();
    }
}
