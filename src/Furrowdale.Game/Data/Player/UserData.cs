namespace Furrowdale.Data;

/// <summary>The root of the player's state: owns every feature's handler for one run of the scene.</summary>
public partial class UserData : IUserData
{
    private readonly Dictionary<Type, object> handlers = [];

    /// <summary>
    /// Makes the handlers of every <see cref="HandlerPart"/> in their order: a handler's constructor may use those
    /// made before it.
    /// </summary>
    public UserData(IDataAccessLayer dataAccessLayer, HelpshiftHandler helpshiftHandler)
    {
        this.dataAccessLayer = dataAccessLayer;
        this.helpshiftHandler = helpshiftHandler;
        dataAccessLayer.disconnectSignal.Add(OnSocketDisconnect);

        foreach (var part in HandlerParts.made)
        {
            Step("made", part.handlerType!.Name);
            if (part.MakeHandler(this) is { } handler)
                handlers[part.handlerType] = handler;
        }

        pushNotificationsHandler.RequestAuthorization();
        helpshiftHandler.Init(this);
    }

    public IDataAccessLayer dataAccessLayer { get; }
    internal HelpshiftHandler helpshiftHandler { get; }

    // Each feature reaches its handlers through its own part of this class, beside the feature (`UserData.Groups.cs`
    // in `Social/Groups/`): by their type, null until their part has made them, or where it could not.

    public void SendCommand(AbstractCommand? command) => dataAccessLayer.SendCommand(command);

    public void DisconnectFromServer() => dataAccessLayer.Disconnect();

    /// <summary>
    /// The scene is being torn down, so the link may close without a disconnect window, and nothing opens any more:
    /// the loot credited on the way out may still raise a pet's level, but its window has no screen left to show on.
    /// </summary>
    public void OnDestroyLocation()
    {
        StopActivity();
        uiModel.windowObjectService.disabled = true;
        dataAccessLayer.disconnectSignal.RemoveAll();
    }

    // The alert says all there is to say: what failed for want of room would only puzzle beneath it.
    public void HandleNotEnoughSpace() =>
        uiModel.ShowSystemAlert(
            new SystemNotificationData(PreloaderTranslator.Translate("message_not_enough_space"), ApplicationBase.Exit),
            hidePreloader: true
        );

    public void HandleNotConnected() => uiModel.ShowNotConnectedWindow();

    public void OnSocketDisconnect()
    {
        linkLost.TrySetResult();
        StopActivity();
        uiModel.OnSocketDisconnect();
        helpshiftHandler.OnSocketDisconnect();
        Logger.LogError("[network] disconnected");
    }

    private void StopActivity()
    {
        timerController.OnDisconnect();
        locationHandler?.OnDisconnect();
    }

    /// <summary>
    /// Told each step that the player's state takes, by its hook ("made" at start, "loaded" from the login's answer,
    /// "section" of an answer, "located" once the location is drawn) and its name: tests pin their order with it.
    /// </summary>
    public static Action<string, string>? stepTaken;

    internal static void Step(string hook, string name) => stepTaken?.Invoke(hook, name);

    /// <summary>The handler that a part keeps under this type, or null where none is kept (yet).</summary>
    public T? Handler<T>()
        where T : class => handlers.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Keeps a handler that a part makes from the login's answer, in place of one kept before.</summary>
    public void Keep<T>(T handler)
        where T : class => handlers[typeof(T)] = handler;
}
