namespace Furrowdale.Resources;

// TODO(resources): its base SimpleCostItemLoader and the title, which UnlockedItemWindow sets to "ui_window_reward" and hides.
public class CostItemLoader : SimpleItemLoader;
