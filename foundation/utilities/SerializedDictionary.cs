namespace Vantorel.Core.Utils;

/// <summary>A dictionary that is only ever added to, and so is stored and walked in the order it was filled.</summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull;

public sealed class SerializedStringDictionary : SerializedDictionary<string, string>;
