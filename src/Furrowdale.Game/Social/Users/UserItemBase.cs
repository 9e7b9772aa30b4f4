namespace Furrowdale.Social;

/// <summary>A player's picture, name and level. The own player's follows their profile icon.</summary>
public class UserItemBase : BaseRenderableItem
{
    protected IUser user = null!;
    protected UserLevelView? levelView;

    private string? lazyAvatarIconUrl;

    public virtual void Init(IUser user)
    {
        this.user = user;
        Init(null, 0);
        levelView?.Init();
        ListenTo(ref player, user as PlayerModel, own =>
            ListenForLife(own.changeAvatarIconSignal, OnChangePlayerAvatar)
        );
    }

    // The own player, whose profile icon the row follows for as long as it shows them.
    PlayerModel? player;

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
    }

    protected virtual void DrawLevelView() => levelView?.SetLevel($"{user.level}");

    protected override string GetTitle() => user.name;

    // A player's name shows as it was written: what reads as a tag in it is no tag here.
    protected override void SetTitleText(string text)
    {
        title?.textField.RichText = false;
        base.SetTitleText(text);
    }

    /// <summary>A player with neither an avatar nor a picture of their own shows the game's default avatar.</summary>
    protected override string? GetIconUrl() =>
        user.pictureUrl is { Length: > 0 } url ? url : (user as UserModel)?.GetDefaultAvatarIconUrl();

    protected override void LoadIcon(string? url)
    {
        (icon as ProfileImageLoader)?.isRequireFrame = user.isRequiredFrame;
        base.LoadIcon(url);
    }

    /// <summary>The picture that the row shows already, another player's default avatar say, stays: with this player's frame.</summary>
    protected override void SetIconUrl(string? url)
    {
        if (icon is ProfileImageLoader profile && url != null && url == profile.imageURL)
            profile.Reframe(user.isRequiredFrame);
        base.SetIconUrl(url);
    }

    protected override void AfterAddedToStage()
    {
        if (lazyAvatarIconUrl != null)
            SetIconUrl(lazyAvatarIconUrl);
        lazyAvatarIconUrl = null;
    }

    /// <summary>For templates: the picture in a wooden ring, with the name under it.</summary>
    protected UiNode Portrait(float size)
    {
        var sky = new ShapeStyle(Palette.Premium.Lighter(0.55f), ShapeStyle.Round);
        var picture = Ui.Shape(sky).Sized(size * 0.82f).Clipped(size * 0.41f).With(out ProfileImageLoader loader);
        imageLoader = loader;
        return Kit.Medal(
            size,
            picture,
            Kit.Line(out title, TextStyles.Outlined(24, Palette.WoodDark))
                .Sized(size + 20, 36)
                .OnCorner(Place.Bottom, -22)
        );
    }

    /// <summary>A new picture is loaded at once in a row that is shown, and when it is shown next in one that is not.</summary>
    private void OnChangePlayerAvatar()
    {
        var url = GetIconUrl();
        if (url == icon?.imageURL)
            return;
        if (IsActive)
            SetIconUrl(url);
        else
            lazyAvatarIconUrl = url;
    }
}
