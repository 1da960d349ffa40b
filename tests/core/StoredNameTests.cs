/*
 * Turns a newly made component into JSON with Json.NET and compares the paths of its values with a
 * fixed list. Adding, renaming or reordering a stored value therefore fails the test.
 */
using Newtonsoft.Json.Linq;
using Vantorel.DV.ECS.DailyReward.Components;

namespace Vantorel.Tests;

/// <summary>These names are in players' saves.</summary>
public class StoredNameTests
{
    /// <summary>
    /// A dot marks nesting: pId.room is the member room inside pId.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(GeneratorComponent),
        "rId pId.room pId.index level collectTime generateTime total generated.id generated.amount"
    )]
    [InlineData(
        typeof(TrainerComponent),
        "rId pId.room pId.index createTime tickTime destroyTime isActive nextTrialTime"
    )]
    [InlineData(typeof(RoomComponent), "id rId selected onlineTime")]
    [InlineData(typeof(BoostComponent), "rId")]
    [InlineData(typeof(DecorationComponent), "rId pId.room pId.index")]
    [InlineData(typeof(EnhancementComponent), "id enhance target state")]
    [InlineData(typeof(DailyRewardComponent), "CollectTime NextRewardIndex")]
    public void A_saved_component_has_exactly_its_stored_members(Type component, string members)
    {
        var stored = JObject.FromObject(Activator.CreateInstance(component)!);

        // Descendants come in document order and JValue keeps just the leaves, null ones included,
        // so pId itself is not listed.
        Assert.Equal(members.Split(' '), stored.Descendants().OfType<JValue>().Select(value => value.Path));
    }
}
