namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what the HUD calls, and is inert.
public class WareSocialPanelModel() : PanelModelBase("ware_social");
