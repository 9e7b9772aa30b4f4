namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class PopulationListModel
{
    public Signal showTownHallWindowSignal { get; } = new();

    public void OnTownHallConstructed() { }

    public void ChangeCharacterCount(int count) { }

    public void ChangeWorkingCharacterCount(int workerCount) { }
}
