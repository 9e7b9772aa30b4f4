/*
 * Holds the three chosen parts of an emblem and tells listeners when they change. Ids go through
 * the Library to become part data, and each setter stores its part before firing that part's own
 * signal, so a listener reads the new value. Within this class only Update fires
 * updateEmblemSignal, so a listener to that signal alone does not hear a single part being set.
 * Clone and Compare serve working copies, and GetPaidData works out what the chosen parts still
 * cost.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A group's emblem, or an editor's working copy of one: a symbol, a colour and a background.</summary>
public sealed class EmblemModel
{
    public Signal changeColorSignal { get; } = new();
    public Signal changeSymbolSignal { get; } = new();
    public Signal changeBackgroundSignal { get; } = new();
    public Signal updateEmblemSignal { get; } = new();

    public EmblemSymbolData? symbolData { get; private set; }
    public EmblemBackgroundData? backgroundData { get; private set; }
    public EmblemColorData? colorData { get; private set; }

    public void Update(int id, int colorId, int backgroundId)
    {
        SetSymbolId(id);
        SetBackgroundId(backgroundId);
        SetColorId(colorId);
        // Fires last, when all three parts are in place; the part signals before it can reach a
        // listener while the emblem is still half old.
        updateEmblemSignal.Invoke();
    }

    public void SetSymbolId(int id) => SetSymbol(Library.Instance.GetEmblemSymbolData(id));

    public void SetBackgroundId(int id) => SetBackground(Library.Instance.GetEmblemBackgroundData(id));

    public void SetColorId(int id) => SetColorData(Library.Instance.GetEmblemColorData(id));

    public void SetSymbol(EmblemSymbolData? data)
    {
        symbolData = data;
        changeSymbolSignal.Invoke();
    }

    public void SetBackground(EmblemBackgroundData? data)
    {
        backgroundData = data;
        changeBackgroundSignal.Invoke();
    }

    public void SetColorData(EmblemColorData? data)
    {
        colorData = data;
        changeColorSignal.Invoke();
    }

    /// <summary>
    /// The copy shares the part data but has signals of its own, so listeners of the source do not
    /// hear changes to the copy.
    /// </summary>
    public EmblemModel Clone() =>
        new()
        {
            symbolData = symbolData,
            backgroundData = backgroundData,
            colorData = colorData,
        };

    public bool Compare(EmblemModel? emblem) =>
        emblem != null
        && emblem.symbolData == symbolData
        && emblem.backgroundData == backgroundData
        && emblem.colorData == colorData;

    /// <summary>
    /// The parts still to buy against the group's unlocked ids (none: every paid part), with their prices summed per
    /// resource in the order in which the resources are first met.
    /// </summary>
    public EmblemPaidData GetPaidData(
        IReadOnlyCollection<int>? unlockedEmblemSymbolIds,
        IReadOnlyCollection<int>? unlockedEmblemBackgroundIds
    )
    {
        var paid = new EmblemPaidData();
        var sums = new List<(int resourceId, int delta)>();
        // Merges by resource: if the symbol has a delta of -50 and the background -20 for one
        // resource, the first call adds an entry of -50 and the second turns it into -70. The
        // deltas stay negative.
        void Add(EmblemSymbolData part)
        {
            foreach (var cost in part.costs)
            {
                var at = sums.FindIndex(sum => sum.resourceId == cost.resourceId);
                if (at < 0)
                    sums.Add((cost.resourceId, cost.delta));
                else
                    sums[at] = (cost.resourceId, sums[at].delta + cost.delta);
            }
        }
        // The colour is not looked at here and adds no cost.
        if (symbolData != null && symbolData.IsCanBuy(unlockedEmblemSymbolIds))
        {
            paid.symbol = symbolData;
            Add(symbolData);
        }
        if (backgroundData != null && backgroundData.IsCanBuy(unlockedEmblemBackgroundIds))
        {
            paid.background = backgroundData;
            Add(backgroundData);
        }
        paid.costs.AddRange(sums.Select(sum => new CostData(sum.resourceId, sum.delta)));
        return paid;
    }
}
