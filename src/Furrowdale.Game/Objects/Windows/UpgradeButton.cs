namespace Furrowdale.Objects;

// TODO(objects): build this; so far it only marks the button in a window's template.
public class UpgradeButton : BaseButton;
