/*
 * Joins the symbol and colour pickers to the working emblem and to the group's unlocked symbols.
 * Picks flow from the pickers into the emblem, and UpdatePick carries the emblem's state back to
 * them. SetGroup separately follows the group's changes to keep the prices current.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Picks the symbol and its colour of the working emblem; the group's bought symbols show no price.</summary>
public class EmblemSymbolEditor : EmblemPartEditor
{
    EmblemSymbolPicker symbolPicker = null!;
    EmblemSymbolColorPicker symbolColorPicker = null!;

    GroupModel? shownGroup;

    public GroupModel? groupModel => shownGroup;

    public override bool IsEditEmblemSymbol() => true;

    protected override void InitPickers()
    {
        symbolPicker.Init(EmblemSymbolPicker.SYMBOL_ITEM);
        ListenForLife(symbolPicker.pickSignal, OnPickSymbol);
        ListenForLife(symbolColorPicker.pickSignal, OnPickColor);
        SetSymbolData([.. Library.Instance.emblemSymbols.OrderBy(part => part.index)]);
        SetSymbolColorData(Library.Instance.emblemColors);
    }

    public void SetSymbolData(List<EmblemSymbolData> symbols) => symbolPicker.Show(symbols);

    public void SetSymbolColorData(IEnumerable<EmblemColorData> colors) => symbolColorPicker.DrawLoader(colors);

    public void SetGroup(GroupModel group)
    {
        if (group == groupModel)
            return;
        // Listening only covers later changes, so the current unlocks are applied by hand right
        // after.
        ListenTo(ref shownGroup, group, shown => Listen(shown.changeSignal, OnChangeGroup));
        OnChangeGroup();
    }

    void OnChangeGroup()
    {
        var ids = groupModel?.unlockedEmblemSymbolIds;
        var shown = symbolPicker.unlockedIds;
        // Compared as sets, so [1, 2] and [2, 1] count as equal and the prices are left alone.
        if (ids != null && shown != null && ids.Count == shown.Count && ids.ToHashSet().SetEquals(shown))
            return;
        // The picker gets its own copy; with a shared list, an id added in place would change both
        // sides of the comparison above and go unnoticed. Null makes every paid symbol show its
        // price.
        symbolPicker.CheckEmblemsUnlockState(ids == null ? null : [.. ids]);
    }

    public override void UpdatePick()
    {
        symbolColorPicker.SetCurrentColor(emblemModel?.colorData?.id ?? 0);
        symbolPicker.SetCurrentSymbol(emblemModel?.symbolData?.id ?? 0);
    }

    void OnPickSymbol(int id) => emblemModel?.SetSymbolId(id);

    void OnPickColor(int id) => emblemModel?.SetColorId(id);

    protected override void AfterRemovedFromStage()
    {
        // Forgetting the group lets SetGroup listen again for the same one instead of returning
        // early.
        shownGroup = null;
        base.AfterRemovedFromStage();
    }

    [Template("Prefabs/Items/UserGroup/Editor/EmblemSymbolEditor")]
    Node Build() =>
        Kit.Column(
            16,
            Kit.List(out symbolPicker, 780, 290, columns: 5),
            Kit.Row(12).With(symbolColorPicker = new EmblemSymbolColorPicker())
        );
}
