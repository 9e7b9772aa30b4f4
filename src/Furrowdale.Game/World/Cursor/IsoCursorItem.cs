namespace Furrowdale.World;

/// <summary>One corner of the ground cursor, with a picture for a good place and one for a bad.</summary>
public class IsoCursorItem(string corner) : Component
{
    readonly Sprite? activeLayer = AssetsBase.GetIsoCursorTextures($"active{corner}Texture");
    readonly Sprite? inactiveLayer = AssetsBase.GetIsoCursorTextures($"inactive{corner}Texture");

    public bool isActive
    {
        set => Node.GetOrAdd<SpriteRenderer>().Sprite = value ? activeLayer : inactiveLayer;
    }

    public void Put(bool isShown, float x, float y) => (Node.Active, Node.Position) = (isShown, new(x, y));
}
