namespace Furrowdale.Social;

/// <summary>Where characters from elsewhere come into a location: a visiting friend, or the player on a visit.</summary>
[LibraryType(ObjectType.TYPE_VISIT_START_POINT)]
public class VisitStartPointObjectData : AbstractObjectData<VisitStartPointAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new VisitStartPointModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

public class VisitStartPointAttributes : SingleStateAttributes;

/// <summary>A start point on the location; all who start from it start at the one point it picked.</summary>
public class VisitStartPointModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    Point? characterStartPoint;

    public Point GetCharacterStartPoint()
    {
        if (characterStartPoint != null)
            return characterStartPoint;
        if (staticModel.actionPoints is { Count: > 0 } points)
        {
            var point = points[MathUtils.Random.Next(points.Count)];
            characterStartPoint = new((int)isoX + point.x, (int)isoY + point.y);
        }
        else
            characterStartPoint = GetRandomBottomInnerBorderPoint() ?? new((int)isoX, (int)isoY);
        return characterStartPoint;
    }
}

/// <summary>The shimmer through which a character comes into a location that has no start point.</summary>
[LibraryType(ObjectType.TYPE_VISIT_PORTAL)]
public class VisitPortalObjectData : AbstractObjectData<SingleStateAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new VisitPortalModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;
}

/// <summary>A visit portal, which belongs to the character who came through it.</summary>
public class VisitPortalModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public string characterName { get; private set; } = "";

    /// <summary>It is nobody's to lift, whatever its library data says of flipping: no server holds it.</summary>
    protected override bool internalMovable => false;

    /// <summary>A tap on the portal shows nothing of its own.</summary>
    public override WorldHintView? GetHint() => null;

    public override WorldHintView? GetVisitHint() => null;

    public string GetVisitorHintText() =>
        Translator.Translate("ui_notification_new_visitor", new() { ["visitor_name"] = characterName });

    public void SetCharacterName(string? name) => characterName = name ?? "";

    public void SetLocationId(int id) => _locationId = id;
}
