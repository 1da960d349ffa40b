namespace Vantorel.DV.ECS.Tutorial;

/// <summary>The objects that may take touches while a step restricts input: in the interface and in the world alike.</summary>
public sealed class InputHelper(TutorialHelper owner) : BaseHelper(owner)
{
    /// <returns>Whether the object was not listed yet, and the step restricts input.</returns>
    public bool AddToWhitelist(Node node)
    {
        if (!_owner.WhitelistsInput || !WhitelistRaycaster.WhitelistAdd(node))
            return false;
        var list = _owner.InputWhitelist.Value;
        list.Add(node);
        _owner.InputWhitelist.SetNextFrame(list);
        return true;
    }

    public void RemoveFromWhitelist(Node node)
    {
        WhitelistRaycaster.WhitelistRemove(node);
        var list = _owner.InputWhitelist.Value;
        if (list.Remove(node))
            _owner.InputWhitelist.SetNextFrame(list);
    }

    public void ClearWhitelist()
    {
        WhitelistRaycaster.WhitelistClear();
        var list = _owner.InputWhitelist.Value;
        list.Clear();
        _owner.InputWhitelist.SetNextFrame(list);
    }
}
