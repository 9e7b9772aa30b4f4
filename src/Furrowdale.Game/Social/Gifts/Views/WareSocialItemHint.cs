namespace Furrowdale.Social;

/// <summary>A gift's hint: what it is, and what the friend may find in it by chance.</summary>
public class WareSocialItemHint : WareHint
{
    public const string LABEL_TEXT = "ui_friend_chance_to_get";

    UseRandomHintItem useRandomHint = null!;

    public void SetRandomChoices(List<RandomSetChoice> choices)
    {
        useRandomHint.SetLabelText(Translator.Translate(LABEL_TEXT) + ":");
        useRandomHint.SetRandomChoices(choices);
        useRandomHint.visible = choices.Count > 0;
    }

    [Template("Prefabs/Hints/WareSocialItemHint")]
    Node Build() => Frame("ui_ware_social_drag_tip", Kit.HintPart(out useRandomHint));
}
