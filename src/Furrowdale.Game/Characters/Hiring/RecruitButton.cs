namespace Furrowdale.Characters;

/// <summary>The last card of a worker list, which opens the hire window.</summary>
public class RecruitButton : LabelButton
{
    [Template("Prefabs/Buttons/RecruitButton")]
    static Node Build()
    {
        // The label keeps clear of the card's rounded edges, even one as long as Anheuern.
        var node = Kit.Column(
                2,
                Kit.Icon("btn_recruit", 84),
                Kit.Line(out var label, TextStyles.Outlined(24, Palette.WoodDark))
            )
            .Padded(new(8, 0))
            .Sized(BaseCharacterItem.WIDTH, BaseCharacterItem.HEIGHT);
        var button = new RecruitButton { labelTB = label };
        button.SetLabel(Translator.Translate("ui_btn_hire"));
        return Kit.Face(node, button, ColorBlock.Of(Palette.Premium), 24);
    }
}
