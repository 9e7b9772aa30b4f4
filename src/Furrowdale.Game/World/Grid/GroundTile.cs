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

    public int state { get; private set; } = ENABLED_STATE;

    public void SetState(int value)
    {
        if (value is not (ENABLED_STATE or DISABLED_STATE))
            return;
        state = value;
        picture.Sprite = value == ENABLED_STATE ? enabledBgr : disabledBgr;
    }

    protected override void OnCreated() => _ = picture;

    SpriteRenderer CreatePicture() => Node.Add(new SpriteRenderer { Sprite = enabledBgr, SortingOrder = 1 });
}
