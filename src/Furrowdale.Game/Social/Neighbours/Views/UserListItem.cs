namespace Furrowdale.Social;

/// <summary>A row of a list of players: the picture, the name over a line of description, and the row's buttons.</summary>
public class UserListItem : UserItemBase
{
    public const float WIDTH = 700;
    public const float HEIGHT = 124;
    const float PICTURE = 96;

    public override void Init(IUser user)
    {
        base.Init(user);
        button?.Interactable = true;
    }

    /// <summary>The level is drawn by the rows that have one.</summary>
    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        SetIconUrl(GetIconUrl());
    }

    protected override TextBox.TextBoxAlign GetTitleAlign() => TextBox.TextBoxAlign.Vertical;

    /// <summary>Without a description the name stands in the middle of the row.</summary>
    protected override void SetDescriptionText(string? text)
    {
        base.SetDescriptionText(text);
        description?.visible = !string.IsNullOrEmpty(text);
    }

    /// <summary>For templates: the row with the given buttons at its right end.</summary>
    protected UiNode Row(params ReadOnlySpan<Node?> buttons)
    {
        var picture = Kit.Profile(out ProfileImageLoader loader, PICTURE)
            .Holding(Kit.Nested(out UserLevelView level).OnCorner(Place.BottomRight, 4));
        (imageLoader, levelView) = (loader, level);
        var texts = Kit.Column(
                2,
                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(0, 44).Flexible(),
                Kit.Line(out description, TextStyles.Caption, Place.Left).Sized(0, 34).Flexible()
            )
            .Flexible(1, 0);
        return Ui.Shape(Shapes.Card, Kit.Row(18, [picture, texts, .. buttons]).Padded(new(16, 12, 18, 12)).Stretch())
            .Sized(WIDTH, HEIGHT)
            .With(button = new());
    }
}
