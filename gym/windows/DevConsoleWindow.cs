/*
 * Builds a window with one row for each entry in DevConsoleVariables.Registered. Turning a row's
 * toggle writes the new state to its switch, then sends the three ad flags together to the
 * configurator. The rows are made once, when Build runs, so a switch registered later gets no row.
 */
using Vantorel.Ads;

namespace Vantorel.Gym;

/// <summary>The developer console: a switch for each that the game offers, which a hidden touch opens.</summary>
public static class DevConsoleWindow
{
    private const float Width = 760;
    /// <summary>
    /// Row gives the name what these leave over: 760 - 190 - 40 = 530, where 40 is the gap between
    /// name and toggle.
    /// </summary>
    private const float SwitchWidth = 190,
        SwitchHeight = 92;

    public static Node Build(Wiring w)
    {
        var configurator = w.Console.Configurator;
        var rows = DevConsoleVariables.Registered.Select(option => Row(option, configurator)).ToArray();
        return Kit.Window(
                w,
                w.Console.Window,
                Terms.Console.Title,
                Palette.Night,
                new Column(24, [Kit.Sentence(Terms.Console.Note, Width, size: 34), .. rows]),
                width: 880
            )
            .Named("Console");
    }

    /// <summary>The switch's own name, and a toggle that turns it and the ads' debug switches with it.</summary>
    private static Node Row(DevConsoleSwitch option, DevConsoleConfigurator configurator)
    {
        var on = Kit.Face(Palette.Buy, SwitchWidth, SwitchHeight, Kit.Title(Terms.Console.On, 40, SwitchWidth - 30));
        var off = Kit.Face(
            Palette.CannotAfford,
            SwitchWidth,
            SwitchHeight,
            Kit.Title(Terms.Console.Off, 40, SwitchWidth - 30)
        );
        var toggle = new Toggle(on, off)
        {
            Name = option.Name,
            OnMark = on,
            OffMark = off,
        }.Sized(SwitchWidth, SwitchHeight);
        // The switch must be set before the ad state is built, because the state is read back from
        // the switches; the other way round, an ad switch would be sent with its old value. The
        // state goes out for every switch, whether or not it concerns ads.
        toggle.Changed += isOn =>
        {
            option.IsOn = isOn;
            configurator.AdDebugVars.Value = new GlobalVariableAdDebugVars.StateInfo(
                DevConsoleVariables.BlockInterstitialAds.IsOn,
                DevConsoleVariables.BlockRewardedAds.IsOn,
                DevConsoleVariables.InstantRewardedAds.IsOn
            );
        };
        var name = Kit.Number(option.Name, 38, Width - SwitchWidth - 40);
        return new Row(40, name, toggle.With(new ButtonFeel(toggle)));
    }
}

public static partial class Terms
{
    public static class Console
    {
        public const string Title = "Console/title",
            Note = "Console/note",
            On = "Console/on",
            Off = "Console/off";
    }
}
