using System.Globalization;

namespace Vantorel.DV.ECS.UI.OfflineBonus;

/// <summary>The time away, against the player's own limit, on a bar as long as a VIP's.</summary>
public sealed class OfflineTimeBar
{
    public required Node Start { get; init; }
    public required Node Finish { get; init; }
    public required Image MaxTimeForeground { get; init; }
    public required Image CurrentTimeForeground { get; init; }

    /// <summary>The marker at the end of the time away.</summary>
    public required Node OfflineTimeCanvas { get; init; }
    public required Label OfflineTimeText { get; init; }
    public required float CommonMaxHours { get; init; }
    public required float VipMaxHours { get; init; }
    public required Node CommonTimer { get; init; }
    public required Node VipTimer { get; init; }

    /// <summary>The marker at the player's limit.</summary>
    public required Node CommonMaxTime { get; init; }
    public required Node[] NotVipObjects { get; init; }

    public void Show(TimeSpan offlineTime, bool isVip)
    {
        foreach (var node in NotVipObjects)
            node.Active = !isVip;
        (CommonTimer.Active, VipTimer.Active) = (!isVip, isVip);

        OfflineTimeText.Text = offlineTime.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture);
        Fill(MaxTimeForeground, CommonMaxTime, isVip ? VipMaxHours : CommonMaxHours);
        Fill(CurrentTimeForeground, OfflineTimeCanvas, (float)offlineTime.TotalHours);
    }

    private void Fill(Image foreground, Node marker, float hours)
    {
        foreground.FillAmount = hours / VipMaxHours;
        marker.At(float.Lerp(Start.Position.X, Finish.Position.X, foreground.FillAmount), marker.Position.Y);
    }
}
