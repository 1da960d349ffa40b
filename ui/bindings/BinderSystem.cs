using System.Globalization;

namespace Vantorel.Core.UI;

/// <summary>Registers each bound element with its global, and notes every value that the global publishes.</summary>
public sealed class BinderSystem : UpdateSystem
{
    private Filter _binders;

    // Numbers are written in the form of the language shown, so every bound value is read again when it changes.
    private bool _isLanguageNew;

    internal static float NumberOf(Global source) =>
        source switch
        {
            GlobalVariable<float> number => number.Value,
            GlobalVariable<int> number => number.Value,
            IGlobalVariable and not GlobalVariable<string> => throw new ArgumentOutOfRangeException("bg"),
            _ => float.Parse(source.LastToString(), CultureInfo.InvariantCulture),
        };

    protected override void OnCreate()
    {
        _binders = World.With<BinderComponent>();
        Localization.Changed += OnLanguageChanged;
    }

    protected override void OnDispose() => Localization.Changed -= OnLanguageChanged;

    protected override void OnUpdate(float deltaTime)
    {
        var isLanguageNew = _isLanguageNew;
        _isLanguageNew = false;
        foreach (var entity in _binders)
        {
            var binder = entity.Get<BinderComponent>();
            if (entity.Has<BinderRefusedMarker>())
                continue;
            if (entity.Has<BinderInitializedMarker>() && !binder.source.IsPublished && !isLanguageNew)
                continue;

            Action<Entity, BinderComponent>? follow = binder.target switch
            {
                Label { IsPlain: false } => Follow<UpdateRichTextComponent>,
                Label => Follow<UpdateTextComponent>,
                Slider => Follow<UpdateSliderComponent>,
                Image when binder.source is GlobalVariable<Sprite?> => Follow<UpdateImageComponent>,
                Image => Follow<UpdateImageFillAmountComponent>,
                _ => null,
            };
            if (follow is null)
                Refuse(entity, binder);
            else
                follow(entity, binder);
        }
    }

    /// <summary>Says once that a binder has nothing that it can fill, and leaves it out from then on.</summary>
    private static void Refuse(Entity entity, in BinderComponent binder)
    {
        Log.Error(
            $"[{nameof(BinderSystem)}] {binder.target?.Path ?? "A binder without a target"} cannot show {binder.source}: "
                + "only a label, a slider or an image can follow a global"
        );
        entity.Add<BinderRefusedMarker>();
    }

    private void OnLanguageChanged() => _isLanguageNew = true;

    /// <summary>Takes a binder's element off its global's list, so that it is registered afresh if it comes back.</summary>
    internal static void Forget(Entity entity, in BinderComponent binder)
    {
        if (entity.Has<BinderRefusedMarker>())
            entity.Remove<BinderRefusedMarker>();
        if (!entity.Has<BinderInitializedMarker>())
            return;
        entity.Remove<BinderInitializedMarker>();
        Action<Global, Node> unfollow = binder.target switch
        {
            Label { IsPlain: false } => Unfollow<UpdateRichTextComponent>,
            Label => Unfollow<UpdateTextComponent>,
            Slider => Unfollow<UpdateSliderComponent>,
            Image when binder.source is GlobalVariable<Sprite?> => Unfollow<UpdateImageComponent>,
            _ => Unfollow<UpdateImageFillAmountComponent>,
        };
        unfollow(binder.source, binder.target!);
    }

    private static void Unfollow<T>(Global source, Node target)
        where T : struct, IUpdateComponent
    {
        if (source.Entity.Has<T>())
            source.Entity.Get<T>().Unregister(target);
    }

    private static void Follow<T>(Entity entity, BinderComponent binder)
        where T : struct, IUpdateComponent
    {
        var source = binder.source;
        ref var elements = ref source.Entity.Add<T>();
        if (!entity.Has<BinderInitializedMarker>())
            elements.Register(binder.target!);
        entity.Add<BinderInitializedMarker>();

        // An event has no value until it is published.
        if (source is not IGlobalVariable && !source.IsPublished)
            return;
        elements.Read(source);
        source.Entity.Add<UpdateMarker<T>>();
    }
}
