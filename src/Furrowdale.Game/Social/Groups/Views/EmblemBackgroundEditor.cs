namespace Furrowdale.Social.Groups;

/// <summary>
/// Picks the background of the working emblem. The group's bought backgrounds show no price, as its bought symbols
/// do: the group pays for a part once.
/// </summary>
public class EmblemBackgroundEditor : EmblemPartEditor
{
    EmblemBackgroundPicker backgroundPicker = null!;

    public override bool IsEditEmblemBackground() => true;

    protected override void InitPickers()
    {
        backgroundPicker.Init(EmblemSymbolPicker.BACKGROUND_ITEM);
        ListenForLife(backgroundPicker.pickSignal, OnPick);
        SetBackgroundData([.. Library.Instance.emblemBackgrounds.OrderBy(part => part.index)]);
    }

    public void SetBackgroundData(List<EmblemBackgroundData> backgrounds) => backgroundPicker.Show(backgrounds);

    public void SetGroup(GroupModel group) =>
        backgroundPicker.CheckEmblemsUnlockState(group.unlockedEmblemBackgroundIds is { } ids ? [.. ids] : null);

    public override void UpdatePick() => backgroundPicker.SetCurrentSymbol(emblemModel?.backgroundData?.id ?? 0);

    void OnPick(int id) => emblemModel?.SetBackgroundId(id);

    [Template("Prefabs/Items/UserGroup/Editor/EmblemBackgroundEditor")]
    Node Build() => Kit.List(out backgroundPicker, 780, 420, columns: 5);
}
