namespace Furrowdale.Social;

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
