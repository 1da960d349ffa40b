namespace Vantorel.DV.ECS.Core;

/// <summary>Eases the shown copy of each balance towards the real one, so that labels count instead of jumping.</summary>
public sealed class CurrencySmoothSystem : UpdateSystem
{
    private readonly List<CurrencyData> _pairs = [];

    public required GlobalVariableWallet Wallet { get; init; }
    public int SmoothFrames { get; init; } = 10;

    /// <summary>Amounts outside the wallet that are shown the same way.</summary>
    public CurrencyData[] CustomData { get; init; } = [];

    /// <summary>
    /// While true, a shown amount may fall but not rise, so that a prize that is paid before it is shown stays out of
    /// sight until then. Once it is false again, the amount counts up to the real one as ever.
    /// </summary>
    public GlobalVariable<bool>? HoldGains { get; init; }

    /// <summary>Amounts that are paid and not shown yet, which the shown balances of their currencies keep back.</summary>
    public GlobalVariable<CurrencyAmount[]>? Withheld { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        if (_pairs.Count == 0)
        {
            PairUpWallet();
            return;
        }

        var isHeld = HoldGains?.Value == true;
        foreach (var pair in _pairs)
            pair.Step(SmoothFrames, isHeld, WithheldOf(pair.Source.Value.Currency));
        foreach (var pair in CustomData)
            pair.Step(SmoothFrames, isHeld);
    }

    private double WithheldOf(int currency)
    {
        var withheld = 0.0;
        foreach (var amount in Withheld?.Value ?? [])
            withheld += amount.Currency == currency ? amount.Amount : 0;
        return withheld;
    }

    private void PairUpWallet()
    {
        foreach (var entry in Wallet.Value)
        {
            if (entry.CurrencySmoothedVariable is { } smoothed && smoothed != entry.CurrencyVariable)
                _pairs.Add(new CurrencyData(entry.CurrencyVariable, smoothed));
        }
    }

    /// <summary>An amount, and the copy of it that is shown.</summary>
    public sealed class CurrencyData(GlobalVariableCurrencyAmount source, GlobalVariableCurrencyAmount target)
    {
        public GlobalVariableCurrencyAmount Source => source;
        public GlobalVariableCurrencyAmount Target => target;
        public double SmoothStep { get; private set; }
        public int StepsLeft { get; private set; }

        /// <summary>What the shown amount last set out for.</summary>
        public CurrencyAmount? LastSourceValue { get; private set; }

        /// <param name="withheld">How much of the real amount is not to be shown yet.</param>
        internal void Step(int frames, bool isHeld, double withheld = 0)
        {
            var aim =
                withheld > 0
                    ? source.Value with
                    {
                        Amount = Math.Max(0, source.Value.Amount - withheld),
                    }
                    : source.Value;
            if (isHeld && aim.Amount > target.Value.Amount)
                return;
            if (aim != LastSourceValue)
                Aim(aim, frames);
            if (target.Value == aim)
                return;
            // Whole amounts are rounded at each step, which could carry the count past the balance.
            var next = target.Value + SmoothStep;
            var isShort = SmoothStep < 0 ? next.Amount > aim.Amount : next.Amount < aim.Amount;
            target.Value = --StepsLeft >= 1 && isShort ? next : aim;
        }

        private void Aim(CurrencyAmount aim, int frames)
        {
            LastSourceValue = aim;
            var gap = aim.Amount - target.Value.Amount;
            // A small gap is counted one by one, and an endless one cannot be counted at all.
            StepsLeft = double.IsFinite(gap) ? (int)Math.Min(Math.Abs(gap), frames) : 0;
            SmoothStep = Math.Abs(gap) < frames ? Math.Sign(gap) : gap / frames;
        }
    }
}
