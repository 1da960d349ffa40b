using Newtonsoft.Json;

namespace Vantorel.Engine;

/// <summary>Small settings, as texts by key. Changes reach the file at the end of the frame, and on pause and quit.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly IFiles _files;
    private readonly Dictionary<string, string?> _values = [];
    private bool _changed;

    internal Preferences(IFiles files)
    {
        _files = files;
        try
        {
            if (files.ReadText(FileName) is { } text)
                _values = FieldJson.Read<Dictionary<string, string?>>(text);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"{FileName} cannot be read, so the defaults are used: {exception.Message}");
        }
    }

    private static Preferences Current => Stage.Current.Preferences;

    public static string? Get(string key) => Current._values.GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        Current._changed |= Get(key) != value;
        Current._values[key] = value;
    }

    /// <summary>A game that gives up leaves the folder as it found it.</summary>
    internal bool IsHeld { get; set; }

    internal void Flush()
    {
        if (!_changed || IsHeld)
            return;
        _changed = false;
        try
        {
            _files.ReplaceText(FileName, FieldJson.Write(_values));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"{FileName} cannot be written: {exception.Message}");
        }
    }
}
