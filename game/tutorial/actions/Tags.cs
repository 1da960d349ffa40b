namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>The tags by which the steps find what they point at. The scenes give them to those nodes.</summary>
internal static class Tags
{
    public const string ShopButton = "ShopButton",
        BackButton = "BackButton",
        PartyStartButton = "PartyStartButton",
        BattlepassButton = "BattlepassButton",
        UpgradeButton = "UpgradeButton",
        Likes = "Likes";

    /// <summary>The start window of the reset, found by the start of its name.</summary>
    public const string DestroyStartWindow = "Destroy Start Window";
}
