using Vantorel.DV.Utils;

namespace Vantorel.DV.ECS.Config;

public sealed class DecorationItemDatabase : ItemDatabase<DecorationItem>
{
    /// <summary>Decorations that cost this currency are listed first.</summary>
    public int PrioritizedCurrency { get; init; }

    public DecorationItemComparer Comparer => field ??= new(PrioritizedCurrency);

    public List<DecorationItem> GetItemsForRoom(int roomIndex) =>
        [.. Items.Where(item => item.Id.RoomIndex == roomIndex).Order(Comparer)];

    /// <summary>The main currency before the others, and within a currency the cheapest first.</summary>
    public sealed class DecorationItemComparer(int mainCurrency) : IComparer<DecorationItem>
    {
        public int Compare(DecorationItem? x, DecorationItem? y) =>
            x is null || y is null ? (x is not null).CompareTo(y is not null) : Rank(x).CompareTo(Rank(y));

        private (bool, int, double) Rank(DecorationItem item) =>
            (item.Price.Currency != mainCurrency, item.Price.Currency, item.Price.Amount);
    }
}
