/*
 * Works in two steps, each started by an event. After initialization or an unpause it measures the
 * time since the rooms were last online and stores a report, with the generators' summed
 * OfflineIncome once the tutorial is completed. A later multiply request reads that stored report,
 * pays the extra money into the generators and stores the report again, scaled. Making the report
 * changes no generator; only GiveBonus does.
 */
using Quellstone.EcsUtils;
using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.DV.ECS.Core.GlobalVariableOfflineBonus;

namespace Vantorel.DV.ECS.Core;

/// <summary>Reports what the automatic generators earned while the player was away, and multiplies it on request.</summary>
public sealed class OfflineBonusSystem : LateUpdateSystem
{
    /// <summary>
    /// A multiplier of 1 would add nothing, and 0 would take the whole income away, since GiveBonus
    /// pays multiplier - 1 times the total.
    /// </summary>
    private const int SmallestMultiplier = 2;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableCurrencyAmount Prestige { get; init; }
    public required GlobalVariableCurrencyAmount TrainerOfflineGeneratedCurrency { get; init; }
    public required GlobalVariable<bool> In_InitializedVariable { get; init; }
    public required GlobalVariable<bool> In_TutorialCompleted { get; init; }
    public required GlobalEvent<int> In_OfflineBonusMultiply { get; init; }
    public required GlobalEventApplicationPause In_ApplicationPauseEvent { get; init; }
    public required GlobalVariable<int> In_OfflineLimitInHours { get; init; }
    public required GlobalEvent<int> Out_OfflineBonusMultiplied { get; init; }
    public required GlobalVariableOfflineBonus Out_OfflineBonusVariable { get; init; }

    /// <summary>The shortest absence that is reported, in seconds.</summary>
    public int OfflineBonusInterval { get; init; } = 600;

    private Filter _rooms;
    private Filter _generators;

    protected override void OnCreate() =>
        (_rooms, _generators) = (World.With<RoomComponent>(), World.GeneratorsWithModifiers());

    protected override void OnUpdate(float deltaTime)
    {
        if (!In_InitializedVariable.Value)
            return;
        if (In_ApplicationPauseEvent.IsPublishedUnpause || In_InitializedVariable.IsPublished)
            ReportAbsence();
        if (In_OfflineBonusMultiply.IsPublished)
            GiveBonus(In_OfflineBonusMultiply.Newest);
    }

    private void ReportAbsence()
    {
        // The latest time among the rooms counts. DefaultIfEmpty keeps Max from throwing when
        // there are no rooms.
        var lastSeen = _rooms.Select(room => room.Get<RoomComponent>().LastOnlineTime).DefaultIfEmpty().Max();
        var away = TimeContainer.Now - lastSeen;
        if (away.TotalSeconds < OfflineBonusInterval)
            return;

        // With a limit of 8 hours, an absence of 10 is reported as 8, and the income is worked out
        // for those 8 as well. Before the tutorial is completed, the report carries the time but
        // no income.
        var limit = TimeSpan.FromHours(In_OfflineLimitInHours.Value);
        var report = new OfflineBonusData { TimePassed = away < limit ? away : limit };
        Out_OfflineBonusVariable.SetNextFrame(In_TutorialCompleted.Value ? WithEarnings(report) : report);
    }

    private OfflineBonusData WithEarnings(OfflineBonusData report)
    {
        var hasEarned = false;
        foreach (var generator in _generators)
        {
            if (OfflineIncome.Of(generator, report.TimePassed.TotalSeconds, Prestige.Value.Amount) is not { } income)
                continue;
            hasEarned = true;
            report.BaseIncome += income.BaseIncome;
            report.TrainerIncome += income.TrainerIncome;
            report.DecorIncome += income.DecorIncome;
            report.TotalIncome += income.TotalIncome;
        }

        // The separately kept trainer currency is added once, not per generator, and only if some
        // generator earned. It goes into the total too, so that the total still contains the
        // trainers' part.
        if (hasEarned)
        {
            report.TrainerIncome += TrainerOfflineGeneratedCurrency.Value;
            report.TotalIncome += TrainerOfflineGeneratedCurrency.Value;
        }
        return report;
    }

    private void GiveBonus(int multiplier)
    {
        if (multiplier < SmallestMultiplier)
        {
            Log.Error($"Multiplier cannot be less than {SmallestMultiplier}");
            return;
        }
        // With no generators there is nowhere to put the money, and the count below would be a
        // divisor of zero.
        if (_generators.IsEmpty)
            return;

        var report = Out_OfflineBonusVariable.Value;
        // Only the part beyond the reported income is paid, in equal shares to all generators of
        // the filter, including those that earned nothing. A total of 600 with a multiplier of 3
        // and 4 generators gives 600 * 2 / 4 = 300 each. This has to be taken before the total is
        // multiplied below.
        var extraForEach = report.TotalIncome * (multiplier - 1) / _generators.Count;
        foreach (var generator in _generators)
        {
            generator.Get<GeneratorComponent>().GeneratedCurrency += extraForEach;
            generator.Remove<GeneratorCacheComponent>();
        }

        report.BaseIncome *= multiplier;
        report.TrainerIncome *= multiplier;
        report.DecorIncome *= multiplier;
        report.TotalIncome *= multiplier;
        Out_OfflineBonusVariable.SetNextFrame(report);
        Out_OfflineBonusMultiplied.PublishNextFrame(multiplier);
    }
}
