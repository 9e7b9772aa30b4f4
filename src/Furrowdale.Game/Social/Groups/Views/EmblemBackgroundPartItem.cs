/*
 * Shows a paid or free emblem background as a picker entry, reusing the symbol entry's setup
 * through a cast to the base data type.
 */
namespace Furrowdale.Social.Groups;

[ItemView<EmblemBackgroundData>(EmblemSymbolPicker.BACKGROUND_ITEM)]
public class EmblemBackgroundPartItem : EmblemPartItem, IItemView<EmblemBackgroundData>
{
    public void Init(EmblemBackgroundData part) => Init((EmblemSymbolData)part);

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemBackgroundPartItem")]
    Node Build() => Face(120, Cost());
}
