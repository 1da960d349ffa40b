namespace Vantorel.Core.Utils;

/// <summary>Tells tools that a number stands for a render layer.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerAttribute : Attribute;
