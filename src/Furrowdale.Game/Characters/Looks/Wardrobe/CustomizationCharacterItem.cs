namespace Furrowdale.Characters.Looks;

/// <summary>A character in the wardrobe's strip, with a badge for the outfits that the player holds for it.</summary>
[ItemView<CharacterModel>(TYPE)]
public class CustomizationCharacterItem : BaseCharacterItem
{
    public const string TYPE = "customization-character-item";

    public override void Init(IRenderableItem data)
    {
        base.Init(data);
        Listen(character.changeAppearanceSignal, OnChangeAppearance);
    }

    protected override string GetHintText() => character.name;

    protected override bool CanSelect() => true;

    protected override void DrawEnabledState() => actionButtonEnable = !character.isProcessing;

    // The whole card is the button, so the chosen one is marked rather than hidden.
    protected override void Select()
    {
        RemoveCharacterStateView();
        DrawSelectedView();
    }

    protected override void Deselect() => RemoveCharacterStateView();

    /// <summary>The wardrobe counts outfits, not chores: a state would sit under the badge.</summary>
    protected override void DrawCharacterStateView() => RemoveCharacterStateView();

    void OnChangeAppearance() => SetIconUrl(GetIconUrl());

    // The outfit badge holds the top right corner, so the mark of the chosen one goes to the other.
    [Template("Prefabs/Items/CustomizationCharacterItem")]
    Node Build()
    {
        var node = Frame();
        stateLayer.OnCorner(Place.TopLeft, 22);
        return node;
    }
}
