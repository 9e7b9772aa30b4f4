namespace Furrowdale.Trading;

public class CaravanWindowModel(CaravanModel caravan) : UpgradableObjectWindowModel(caravan, "caravan")
{
    public CaravanModel caravan { get; } = caravan;

    /// <summary>The storage picker starts afresh at the next loading.</summary>
    public override void OnWindowClose()
    {
        base.OnWindowClose();
        caravan.ResetStoragePicker();
    }
}
