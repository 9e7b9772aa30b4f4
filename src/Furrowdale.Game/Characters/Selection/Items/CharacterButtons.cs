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

/// <summary>Leads to a character's home. Its house is red while there is none; it can be clicked either way.</summary>
public class ShowHomeButton : UseButtonExtraSmall
{
    public CharacterModel? character { get; private set; }

    public void SetModel(CharacterModel model)
    {
        character = model;
        SetIcon(UIAssets.GetFrame("ui_ico_unsettled"));
        EnabledParams();
    }

    public override void EnabledParams() => iconLoader?.imageIcon.SetColor("#4b2923");

    public override void DisabledParams() => iconLoader?.imageIcon.SetColor("#e11b22");

    public override void DisabledBaseParams() => RefreshUI();
}
