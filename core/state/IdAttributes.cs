namespace Vantorel.DV.ECS.Core;

/// <summary>Marks an integer that holds a <see cref="CurrencyEnum"/>.</summary>
public sealed class CurrencyIdAttribute : Attribute;

/// <summary>Marks a text that names a kind of generator.</summary>
public sealed class GeneratorIdAttribute : Attribute;

/// <summary>Marks a text that names a decoration.</summary>
public sealed class DecorationIdAttribute : Attribute;
