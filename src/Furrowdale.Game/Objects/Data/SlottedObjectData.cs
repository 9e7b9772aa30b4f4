namespace Furrowdale.Objects;

/// <summary>The attributes of a type with slots for orders or cargo.</summary>
public class SlottedObjectAttributes : AbstractObjectAttributes
{
    public virtual int slotCount => 0;
}

/// <summary>Which upgrade opens a slot: its ordinal for display and its construction index. Both are 0 for a base slot.</summary>
public record UpgradeLabel(int upgradeLabel, int upgradeIndex);

/// <summary>A type whose upgrades add slots.</summary>
public abstract class SlottedObjectData : AbstractObjectData
{
    /// <summary>One label for each slot that the type can ever have.</summary>
    public List<UpgradeLabel> CreateLockSlotList()
    {
        List<UpgradeLabel> labels = [];
        AddSlots(attributes, new(0, 0));
        var ordinal = 1;
        for (var upgrade = GetNextUpgrade(0); upgrade != null; upgrade = GetNextUpgrade(upgrade.index))
            AddSlots(upgrade.attributes!, new(ordinal++, upgrade.index));
        return labels;

        void AddSlots(AbstractObjectAttributes from, UpgradeLabel label)
        {
            while (labels.Count < ((SlottedObjectAttributes)from).slotCount)
                labels.Add(label);
        }
    }
}
