namespace Furrowdale.World;

/// <summary>Whether one cell under the placement cursor can take the object.</summary>
public readonly record struct GroundNodeStateData(bool enabled);

/// <summary>One cell of the ground under the placement cursor, drawn as free or as taken.</summary>
public class GroundTile : Component
{
    public const int ENABLED_STATE = 1;
    public const int DISABLED_STATE = 0;

    readonly Sprite enabledBgr = AssetsBase.GetEnabledIsoTileTexture();
    readonly Sprite disabledBgr = AssetsBase.GetDisabledIsoTileTexture();

    SpriteRenderer picture => field ??= CreatePicture();

    public void SetState(int state) =>
        picture.Sprite = state switch
        {
            ENABLED_STATE => enabledBgr,
            DISABLED_STATE => disabledBgr,
            _ => picture.Sprite,
        };

    protected override void OnCreated() => _ = picture;

    SpriteRenderer CreatePicture() => Node.Add(new SpriteRenderer { Sprite = enabledBgr, SortingOrder = 1 });
}
