namespace Furrowdale.Trading;

/// <summary>
/// A figure beside the trading map that walks in and out on a straight line. The player neither moves nor sells it,
/// and taps it only while it stands still in the player's own village.
/// </summary>
public abstract class TraderObjectModel : ObjectModel
{
    protected TraderObjectModel(
        RawUserObjectData record,
        AbstractObjectData data,
        IUserData userData,
        int arrivalSpeed,
        int departureSpeed
    )
        : base(record, data, userData)
    {
        moveBehavior = new(record.x ?? 0, record.y ?? 0, arrivalSpeed, departureSpeed);
        moveBehavior.updatePositionSignal.Add(OnUpdatePosition);
    }

    public TraderMoveBehavior moveBehavior { get; }

    public Point departureEndPoint
    {
        set => moveBehavior.departureEndPoint = value;
    }

    public override bool isActive => true;
    public override bool requiredEngageNodes => false;

    public override bool movable => false;
    public override bool removable => false;
    public override bool storable => false;

    public override bool selectable => base.selectable && moveBehavior.canInteract && !userData.visitHandler.isVisiting;

    /// <summary>The glow or sparkle that follows the figure; a fault in it is logged and the figure stays.</summary>
    protected void CreateStateEffect(string errorText, EffectConfig? config, int stateId)
    {
        if (config is null)
            return;
        Attempt.OrLog(errorText, () =>
        {
            stateEffectHandler.CreateEffect(config);
            stateEffectHandler.CheckSkinEffectEnabledForStateId(stateId);
        });
    }

    void OnUpdatePosition(Point point)
    {
        Move(point.x, point.y);
        stateEffectHandler.MoveStateEffect(isoX, isoY);
    }
}
