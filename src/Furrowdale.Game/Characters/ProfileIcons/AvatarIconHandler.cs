/*
 * Builds the profile icons on first request and keeps their state current. InitIcons makes a model
 * for each enabled library entry, sorts them, puts the default icon first and marks the worn one.
 * Later, player signals update the same models, and the event, episode and season methods pass
 * them to the handlers concerned. Viewed icon ids are read from the platform settings in the
 * constructor and written back by SaveIconAsViewed.
 */
using System.Globalization;

namespace Furrowdale.Characters.Looks;

/// <summary>The profile icons: which are the player's, which one is worn, which are new, and the HUD's badge for them.</summary>
public class AvatarIconHandler
{
#pragma warning disable IDE1006 // as the game's design names it
    const string viewedNewIconIdsKey = "viewedNewIconIds";
#pragma warning restore IDE1006

    readonly UserData userData;
    readonly List<int> viewedNewIconIds = [];
    /// <summary>
    /// Null until RequireIcons first builds the list. Episodes and seasons that are added earlier
    /// are not lost to it, because InitTemporaryBehavior asks for them again for each time-limited
    /// model.
    /// </summary>
    List<AvatarIconModel>? icons;
    List<int>? unlockedAvatarIconIds;
    AvatarIconWindowModel? avatarIconWindowModel;

    public AvatarIconHandler(UserData userData)
    {
        this.userData = userData;
        userData.uiModel.panelModel.topPanelModel.showAvatarIconWindowSignal.Add(ShowAvatarIconWindow);
        ReadViewedIcons();
    }

    /// <summary>The list of icons must be drawn again.</summary>
    public Signal updateAvatarIconSignal { get; } = new();

    /// <summary>A new icon has been looked at.</summary>
    public Signal updateAvatarIconNotificationSignal { get; } = new();

    /// <summary>The badge may have changed.</summary>
    public Signal unlockAvatarIconSignal { get; } = new();

    PlayerModel player => userData.player;

    public bool showsSocialPicture => player.showsSocialPicture;

    public void OnLocationInitialized() => DispatchNotificationsRedrawSignal();

    public void DispatchNotificationsRedrawSignal() => unlockAvatarIconSignal.Invoke();

    public int CountNotifiedAvatarIcons() => RequireIcons().Count(icon => icon.alive && icon.isMustBeNotify);

    /// <summary>
    /// Those that are the player's or whose resource is held, and those on offer: not bound to an event that is over,
    /// and visible unless a resource is needed for them.
    /// </summary>
    public List<AvatarIconModel> GetIcons()
    {
        // Removed before it is added, so that repeated calls do not pile up subscriptions.
        player.changeAvatarLockIconSignal.Remove(UpdateUnlockedAvatarIcons);
        player.changeAvatarLockIconSignal.Add(UpdateUnlockedAvatarIcons);
        // In the last test visibility matters only where a resource is required: a live hidden
        // icon without one is listed, while a live hidden icon whose resource is not held is left
        // out.
        return RequireIcons()
            .FindAll(icon =>
                icon.isUnlocked
                || icon.isResourceHeld
                || (icon.alive && (icon.visible || icon.requiredResource == null))
            );
    }

    /// <summary>Resolves once the answer has been applied.</summary>
    public Task SetActiveIcon(int avatarIconId)
    {
        // The command completes this promise when the answer is handled, or fails it with an
        // InvalidOperationException on an error, so a caller that awaits the task must be ready
        // for the exception.
        var promise = new TaskCompletionSource();
        userData.SendCommand(new SetAvatarIconCommand(avatarIconId, promise));
        return promise.Task;
    }

    public void UnlockIcon(AvatarIconModel iconModel) => new UnlockAvatarIconAction(iconModel, userData).Execute();

    public void ShowAvatarIconWindow() => userData.uiModel.ShowWindow(GetAvatarIconWindowModel());

    public AvatarIconWindowModel GetAvatarIconWindowModel() => avatarIconWindowModel ??= new(this);

    public void FindAvatarHandler()
    {
        CloseWindow();
        userData.locationHandler.MoveCameraToAvatar(showPointer: true);
    }

    public void CloseWindow() => avatarIconWindowModel?.CloseWindow();

    public bool WasIconViewed(int id) => viewedNewIconIds.Contains(id);

    public void SaveIconAsViewed(int id)
    {
        viewedNewIconIds.Add(id);
        // Raised after the id is in the list, so a listener that calls WasIconViewed already gets
        // true.
        updateAvatarIconNotificationSignal.Invoke();
        // Ids 3 and 7 are stored as "3,7", the form that ReadViewedIcons splits again.
        Platform.Settings.Set(viewedNewIconIdsKey, string.Join(",", viewedNewIconIds));
    }

    public void InitEventEntities() => userData.eventsHandler.AddEventToEntities(icons);

    public void RemoveEventEntities()
    {
        userData.eventsHandler.RemoveEventFromEntities(icons ?? []);
        CloseWindow();
    }

    public void AddEpisodeEntities(int id)
    {
        // Id 0 stands for no episode.
        if (id != 0 && icons is { Count: > 0 })
            userData.episodesHandler.AddEpisodeToCollection(icons, id);
    }

    public void RemoveEpisodeEntities(int id)
    {
        userData.episodesHandler.RemoveEpisodeFromCollection(icons ?? [], id);
        CloseWindow();
    }

    public void AddSeasonEntities(int id) => userData.seasonsHandler.AddSeasonToCollection(icons ?? [], id);

    public void RemoveSeasonEntities(int id)
    {
        userData.seasonsHandler.RemoveSeasonFromCollection(icons ?? [], id);
        CloseWindow();
    }

    List<AvatarIconModel> RequireIcons() => icons ?? InitIcons();

    List<AvatarIconModel> InitIcons()
    {
        // Assigned before it is filled: a call to RequireIcons during the loop gets the partial
        // list and does not start a second build.
        icons = [];
        // Must be set before the loop, because CreateAvatarModel compares each model with these
        // ids.
        unlockedAvatarIconIds = player.unlockedAvatarIconIds;
        foreach (var data in (Library.Instance.avatarIcons ?? []).Values.Where(data => data.enabled))
            icons.Add(CreateAvatarModel(data));
        icons.Sort((a, b) => a.index.CompareTo(b.index));
        // Inserted after the sort, so the default icon comes first whatever indexes the others
        // have.
        icons.Insert(0, new AvatarDefaultIconModel(this, userData.loginHandler));
        player.changeAvatarIconSignal.Add(OnAvatarIconChange);
        // The signal reports only later changes, so the worn icon is marked once by hand, after
        // the default icon has joined the list.
        OnAvatarIconChange();
        return icons;
    }

    AvatarIconModel CreateAvatarModel(AvatarIconData data)
    {
        var model = new AvatarIconModel(data, this, userData);
        InitTemporaryBehavior(model);
        UpdateUnlockState(model);
        if (model.isUnlocked)
            return model;
        // A required resource with amount 0 is watched, and its first change asks for a redraw of
        // the list. With amount 1, or with no resource at all, the first change of the lock
        // refreshes the badge instead.
        if (model.requiredResource is { amount: < 1 } resource)
            resource.changeAmountSignal.AddOnce(_ => updateAvatarIconSignal.Invoke());
        else
            model.changeLockSignal.AddOnce(unlockAvatarIconSignal.Invoke);
        return model;
    }

    void InitTemporaryBehavior(AvatarIconModel model)
    {
        if (!model.isTimeLimited)
            return;
        userData.eventsHandler.AddEventToEntities([model]);
        userData.episodesHandler.AddEpisodeToCollection([model], model.episodeId);
        userData.seasonsHandler.AddSeasonToCollection([model], model.seasonId);
    }

    /// <summary>An icon once unlocked stays so for the run, even if an answer leaves it out.</summary>
    void UpdateUnlockState(AvatarIconModel model)
    {
        // While the player has no list of unlocked ids, the model's state is left as it is.
        if (!model.isUnlocked && unlockedAvatarIconIds != null)
            model.isUnlocked = unlockedAvatarIconIds.Contains(model.id);
    }

    void UpdateUnlockedAvatarIcons()
    {
        unlockedAvatarIconIds = player.unlockedAvatarIconIds;
        icons?.ForEach(UpdateUnlockState);
    }

    /// <summary>
    /// Writes true and false in one pass: when the worn id goes from 5 to 8, icon 5 is cleared as
    /// icon 8 is set.
    /// </summary>
    void OnAvatarIconChange() => icons?.ForEach(icon => icon.isActive = icon.id == player.avatarIconId);

    void ReadViewedIcons()
    {
        try
        {
            var stored = Platform.Settings.GetString(viewedNewIconIdsKey);
            viewedNewIconIds.AddRange(
                stored
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(part => int.Parse(part, CultureInfo.InvariantCulture))
            );
        }
        catch (FormatException e)
        {
            // Ids are parsed while they are being added, so "4,x,9" fails with 4 already in the
            // list; clearing it leaves no half-read state, and all icons count as not viewed.
            viewedNewIconIds.Clear();
            Logger.LogError($"[avatar_icon] viewed icons are unreadable. {e.Message}");
        }
    }
}
