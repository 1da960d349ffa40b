namespace Vantorel.Core.UI;

/// <summary>Keeps a window open for as long as a flag is up, and closed while it is down.</summary>
public sealed class OpenWhile(GlobalVariable<bool> flag, GlobalVariableWindowState window) : Behaviour
{
    // The window takes a request only at rest, so it is asked again in every frame.
    protected override void OnUpdate(float deltaTime)
    {
        if (flag.Value)
            window.Open();
        else
            window.Close();
    }
}
