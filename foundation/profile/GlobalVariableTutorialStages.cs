using Newtonsoft.Json;

namespace Vantorel.Core.ECS.Config;

/// <summary>The tutorial's progress as older saves hold it: mission names, and action ids that start with "@".</summary>
public sealed class GlobalVariableTutorialStages() : GlobalVariable<List<string>>([])
{
    public override string Save() => FieldJson.Write(new ListWrapper { List = Value });

    public override List<string> Load(string text) => FieldJson.Read<ListWrapper>(text).List ?? [];

    private sealed class ListWrapper
    {
        [JsonProperty("list")]
        public List<string>? List;
    }
}
