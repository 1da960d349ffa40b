namespace Quellstone.RemoteVariables.Abstract;

/// <summary>Where the player's remote values are kept from one start to the next.</summary>
public interface IValueStorage
{
    /// <summary>Completes once the stored values can be read.</summary>
    Task Initialize();

    bool HasValue(string valueName);

    void Set<T>(string name, LabeledValue<T> value);

    /// <summary>Throws when the stored value does not convert to <typeparamref name="T"/>.</summary>
    LabeledValue<T> Get<T>(string name);
}

/// <summary>Hears which variant of each variable the player has.</summary>
public interface IAnalyticsProfile
{
    void Set<T>(string name, LabeledValue<T> value);
}
