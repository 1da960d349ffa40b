/*
 * Gathers many shared variables into one profile that is saved and restored as text per key.
 * Restore first migrates an older record, then loads each child's text, and only then subscribes
 * to the children, so that later changes publish the profile. Dump is the way back and asks every
 * child for its text. Save and Load deal only with the children's names, not their values.
 */
using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.Core.Utils;
using Vantorel.Core.Utils.Disposables;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Core.ECS.Config;

/// <summary>
/// Keeps shared variables of any type in the save, each as its own text form under a key. A change of any of them
/// publishes the profile.
/// </summary>
public sealed class GlobalVariablePlayerProfile(GlobalVariablePlayerProfile.SerializedGlobalsDictionary children)
    : GlobalVariable<GlobalVariablePlayerProfile.ProfileData>(new(children))
{
    /// <summary>A record without this key still has the older layout.</summary>
    public const string LevelKey = "level";

    /// <summary>
    /// The subscriptions to the children, renewed by each Restore.
    /// </summary>
    private readonly CompositeDisposable _disposables = [];

    // Where the members of the older layout go.
    public required GlobalVariable<int> LevelVariable { get; init; }
    public required GlobalVariable<bool> PaymentDetected { get; init; }
    public required GlobalVariable<bool> StarterPackBought { get; init; }
    public required GlobalVariable<bool> TutorialCompleted { get; init; }
    public required GlobalVariableDateTime TutorialCompleteTime { get; init; }
    public required GlobalVariableTutorialStages CompletedTutorialStages { get; init; }
    public required GlobalVariableDateTime FirstLaunchTime { get; init; }
    public required GlobalVariableDateTime LastBonusLaunchTime { get; init; }

    /// <returns>Whether every stored text could be read. A child whose text could not keeps its value.</returns>
    public bool Restore(GlobalStoragePlayerProfile.StorageData data)
    {
        // A new, empty record lacks the key too, so the variables then take the older members'
        // defaults, such as level 0. The children must include this key, or Dump would not write
        // it and each load would migrate again.
        if (!data.Parameters.ContainsKey(LevelKey))
            Migrate(data);
        var isWhole = true;
        // The &= operator still calls its right side after a failure. If the second of three texts
        // is unreadable, the first and third are restored and the result is false.
        foreach (var (key, text) in data.Parameters)
            isWhole &= TryRestoreChild(key, text);

        _disposables.Clear();
        foreach (var key in Value.Parameters.Keys)
        {
            // Assigning the value to itself is what publishes the profile: the dictionary stays
            // the same object, and only a child inside it has changed.
            if (VariableFor("Subscribe", key) is { } child)
                _disposables.Add(child.SubscribeToChange(() => Value = Value));
        }
        return isWhole;
    }

    public GlobalStoragePlayerProfile.StorageData Dump()
    {
        var data = new GlobalStoragePlayerProfile.StorageData();
        foreach (var key in Value.Parameters.Keys)
        {
            // A child that gives no text is left out of the record. So is a stored key without a
            // child, since the walk goes over the children.
            if (VariableFor("Save", key)?.Save() is { } text)
                data.Parameters[key] = text;
        }
        return data;
    }

    /// <summary>Names the children by their keys. Their values are the saved record's to keep.</summary>
    public override string Save() => FieldJson.Write(Value.Parameters.Keys);

    public override ProfileData Load(string text)
    {
        var named = new SerializedGlobalsDictionary();
        // Takes the existing child objects from the current value, so each name must already be in
        // the profile.
        foreach (var key in FieldJson.Read<string[]>(text))
            named[key] = Value.Parameters[key];
        return new ProfileData(named);
    }

#pragma warning disable CS0618 // This is the one reader of the older layout.
    private void Migrate(GlobalStoragePlayerProfile.StorageData data)
    {
        PaymentDetected.Value = data.PaymentDetected;
        StarterPackBought.Value = data.StarterPackBought;
        FirstLaunchTime.Value = data.FirstLaunchTime;
        LastBonusLaunchTime.Value = data.LastBonusLaunchTime;
        // Either the flag or a completion time that has passed counts as completed.
        TutorialCompleted.Value =
            data.TutorialCompleted || GlobalVariableDateTime.HasHappened(data.TutorialCompleteTime);
        TutorialCompleteTime.Value = data.TutorialCompleteTime;
        CompletedTutorialStages.Value.Clear();
        CompletedTutorialStages.Value.AddRange(data.CompletedTutorialStages);
        LevelVariable.Value = data.Level;
    }
#pragma warning restore CS0618

    private bool TryRestoreChild(string key, string text)
    {
        try
        {
            // A key without a child is skipped and still counts as read. Any exception costs only
            // this child its stored value.
            VariableFor("Load", key)?.Restore(text);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"The profile's \"{key}\"");
            return false;
        }
    }

    /// <summary>
    /// Gives null both for an unknown key and for a child of another kind, but logs only the
    /// latter. The method name serves the message alone.
    /// </summary>
    private IGlobalVariable? VariableFor(string method, string key)
    {
        var child = Value.Parameters.GetValueOrDefault(key);
        if (child is not (null or IGlobalVariable))
            Log.Error(
                $"[GlobalVariablePlayerProfile]: can't find '{method}' method for global '{key}', not a GlobalVariable<T>?"
            );
        return child as IGlobalVariable;
    }

    public sealed record ProfileData(SerializedGlobalsDictionary Parameters);

    public sealed class SerializedGlobalsDictionary : SerializedDictionary<string, Global>;
}
