using System.Collections;
using System.Reflection;

namespace Vantorel.Tests;

/// <summary>
/// Finds everything that a game can reach: from its wiring, its scenes and the gym's static members, through every
/// field, and into a copy of every template.
/// </summary>
public sealed class ContentCrawler
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _found = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _copiedTemplates = [];
    private readonly Queue<object> _waiting = [];

    public ContentCrawler(GameDriver game)
    {
        Reach(game.Wiring);
        Reach(game.Stage.Scenes.Root);
        foreach (var type in typeof(Wiring).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
            ReachFields(type, BindingFlags.Static, owner: null);
        while (_waiting.TryDequeue(out var next))
            Open(next);
    }

    /// <summary>The constants of <see cref="Gym.Terms"/>, and the text of every member whose name ends in "Term".</summary>
    public HashSet<string> Terms { get; } = [];

    public IEnumerable<T> All<T>() => _found.OfType<T>();

    /// <summary>
    /// The items as they stand: a process-wide list that the crawl reaches through a static field may be changed
    /// meanwhile by a game of another test, and is then read again.
    /// </summary>
    private static List<object?> Snapshot(IEnumerable items)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return [.. items.Cast<object?>()];
            }
            catch (InvalidOperationException) when (attempt < 100)
            {
                Thread.Yield();
            }
        }
    }

    private static bool IsOurs(Type type) => type.Assembly.GetName().Name!.StartsWith("Vantorel");

    private void Reach(object? value)
    {
        if (
            value is not (null or string or Enum or Entity or Driver<GameDriver> or Platform)
            && !value.GetType().IsPrimitive
            && _found.Add(value)
        )
            _waiting.Enqueue(value);
    }

    private void Open(object value)
    {
        switch (value)
        {
            case Template template when _copiedTemplates.Add(template.Key):
                Reach(template.Build());
                break;
            case Delegate callback:
                Reach(callback.Target);
                break;
            case IEnumerable items
                when value is Array ? !value.GetType().GetElementType()!.IsPrimitive : value is ICollection:
                foreach (var item in Snapshot(items))
                    Reach(item);
                break;
            case System.Runtime.CompilerServices.ITuple tuple:
                for (var i = 0; i < tuple.Length; i++)
                    Reach(tuple[i]);
                break;
        }

        // Wiring makes its parts when they are first asked for.
        if (value.GetType().Name.EndsWith(nameof(Wiring)))
            Array.ForEach(value.GetType().GetProperties(), property => Reach(property.GetValue(value)));
        for (
            var type = value.GetType();
            type is not null && (IsOurs(type) || type.Name.StartsWith("KeyValuePair"));
            type = type.BaseType
        )
            ReachFields(type, BindingFlags.Instance, value);
    }

    private void ReachFields(Type type, BindingFlags kind, object? owner)
    {
        foreach (var field in type.GetFields(Declared | kind))
        {
            var value = field.GetValue(owner);
            if (value is string { Length: > 0 } text && HoldsTerm(field))
                Terms.Add(text);
            Reach(value);
        }
    }

    private static bool HoldsTerm(FieldInfo field) =>
        field.DeclaringType!.FullName!.StartsWith(typeof(Terms).FullName!)
        || field.Name.Replace(">k__BackingField", "").EndsWith("Term");
}
