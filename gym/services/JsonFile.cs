using Newtonsoft.Json;

namespace Vantorel.Gym;

/// <summary>A stand-in's file in the data folder. Trouble with it is a line in the log, and play goes on.</summary>
internal sealed class JsonFile<T>(string name)
    where T : class
{
    private static IFiles Files => Stage.Current.Platform.Files;

    /// <returns>Null when the file is missing or damaged.</returns>
    public T? Read()
    {
        try
        {
            return Files.ReadText(name) is { } text ? FieldJson.Read<T>(text) : null;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"{name} cannot be read and is ignored: {exception.Message}");
            return null;
        }
    }

    public bool TryWrite(T content)
    {
        // A game that gives up leaves the folder as it found it.
        if (Stage.Current.FatalError is not null)
            return false;
        try
        {
            Files.ReplaceText(name, FieldJson.Write(content));
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"{name} cannot be written: {exception.Message}");
            return false;
        }
    }
}
