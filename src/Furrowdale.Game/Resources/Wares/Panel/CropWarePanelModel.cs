namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what the HUD calls, and is inert.
public class CropWarePanelModel() : PanelModelBase("crop");
