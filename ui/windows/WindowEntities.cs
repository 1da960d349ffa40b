namespace Vantorel.Core.UI;

public static class WindowEntities
{
    extension(Entity window)
    {
        /// <summary>The state variable of the window that this entity is.</summary>
        public GlobalVariableWindowState WindowState => window.Get<WindowComponent>().StateVariable;
    }
}
