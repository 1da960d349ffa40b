namespace Vantorel.DV.ECS.Tutorial;

/// <summary>A part of the tutorial's helper, which works under the rules of the step that runs.</summary>
public abstract class BaseHelper(TutorialHelper owner)
{
    protected TutorialHelper _owner = owner;

    protected static World World => World.Default;
}
