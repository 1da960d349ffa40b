namespace Vantorel.DV.ECS.Core;

/// <summary>While it is true, neither a party nor the offline earnings interrupt a lesson.</summary>
public sealed class GlobalVariableWindowsBlockedByTutorial : GlobalVariable<bool>;
