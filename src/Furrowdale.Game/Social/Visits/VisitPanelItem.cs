namespace Furrowdale.Social;

/// <summary>The visited friend in the player's place on the top strip: portrait, name and level.</summary>
public class VisitPanelItem : UserItemBase
{
    public void Init(NeighbourModel neighbour)
    {
        if (neighbour.user is not { } user)
            return;
        Init(user);
        DrawItem();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(button.onClick, ShowHint);
    }

    protected override IHintView? CreateHint() => Templates.Create<VisitHint>();

    protected override void InitHint() => (hint as VisitHint)?.Init(user);

    // The host's level on the star by the portrait, where the player's own stands at home.
    protected override void DrawLevelView()
    {
        hostLevelIcon.LoadImage(Library.Instance.experienceResourceIconUrl).Forget();
        hostLevel.text = $"{user.level}";
    }

    ImageLoader hostLevelIcon = null!;
    TextBox hostLevel = null!;

    [Template("Prefabs/Panels/VisitPanelItem")]
    private Node Build() =>
        Portrait(TopPanelPlayerItem.SIZE)
            .With(button = new())
            .Holding(
                Ui.Box(
                        "Level",
                        Kit.Picture(out hostLevelIcon, 76),
                        Kit.Line(out hostLevel, TextStyles.Outlined(26, Palette.WoodDark)).At(0, -3)
                    )
                    .Sized(76)
                    .Pin(Place.TopLeft, 88, -66)
                    .NoHits()
            );
}
