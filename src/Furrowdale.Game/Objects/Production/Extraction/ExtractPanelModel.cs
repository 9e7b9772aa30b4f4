namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what the HUD calls, and is inert.
public class ExtractPanelModel() : PanelModelBase("extract");
