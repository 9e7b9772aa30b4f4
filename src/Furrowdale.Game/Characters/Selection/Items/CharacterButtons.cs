namespace Furrowdale.Characters;

/// <summary>A button whose face is the badge of a chosen character.</summary>
public class SelectButton : LabelButton
{
    public SelectButtonView buttonView => Node.GetInChildren<SelectButtonView>()!;

    [Template("Prefabs/Buttons/SelectButton")]
    static Node Build() => CharacterStateView.AsFaceOf<SelectButton>(nameof(SelectButtonView));
}

/// <summary>A button whose face is the badge for taking a character away.</summary>
public class RemoveCharacterButton : LabelButton
{
    [Template("Prefabs/Buttons/RemoveCharacterButton")]
    static Node Build() => CharacterStateView.AsFaceOf<RemoveCharacterButton>(nameof(RemoveButtonView));
}

public class EditCharacterButton : UseButtonExtraSmall;

/// <summary>
/// Leads to a character's home. While there is none its house bears a warning mark, and it still takes the press,
/// which looks for a home with room.
/// </summary>
public class ShowHomeButton : UseButtonExtraSmall
{
    public CharacterModel? character { get; private set; }

    public void SetModel(CharacterModel model)
    {
        character = model;
        EnabledParams();
    }

    public override void EnabledParams() => SetIcon(UIAssets.GetFrame("ui_icon_home"));

    public override void DisabledParams() => SetIcon(UIAssets.GetFrame("ui_ico_unsettled"));

    public override void DisabledBaseParams() => RefreshUI();
}
