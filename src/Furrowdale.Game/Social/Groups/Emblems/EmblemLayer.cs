namespace Furrowdale.Social.Groups;

// TODO(groups): draw the emblem.
/// <summary>The emblem of the player's group on a group decoration.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_USER_GROUP_EMBLEM)]
public class EmblemLayer(RawObjectLayer data) : AbstractLayerData(data);
