namespace Furrowdale.Data;

/// <summary>Renames the village. The new name comes back in the "user" section.</summary>
public class VillageNameSetCommand(string villageName)
    : BaseCommand(CommonCommandTypes.VILLAGE_NAME_SET, ("name", villageName));
