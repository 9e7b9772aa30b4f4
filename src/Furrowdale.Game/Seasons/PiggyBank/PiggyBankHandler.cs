namespace Furrowdale.Seasons;

/// <summary>
/// Keeps the player's one piggy bank, from the login's "piggy_banks" and each answer's. A record for another bank
/// replaces the active one, a null record drops it, and a bank that cannot be built is logged and left out, so that the
/// rest of the login goes on.
/// </summary>
public class PiggyBankHandler
{
    readonly UserData userData;

    public PiggyBankHandler(UserData userData, Dictionary<int, RawPiggyBankAuthData?>? piggyBanks)
    {
        this.userData = userData;
        activePiggyBankChangedSignal.Add(() =>
        {
            if (activePiggyBank is { } bank)
                userData.uiModel.panelModel.rightPanelModel.piggyBankChangedSignal.Invoke(bank);
        });
        UpdatePiggyBanks(piggyBanks);
    }

    public PiggyBankModel? activePiggyBank { get; private set; }
    public bool isPiggyBank => activePiggyBank != null;

    /// <summary>A new bank has been made.</summary>
    public readonly Signal activePiggyBankChangedSignal = new();

    public PiggyBankWindowModel? windowModel { get; private set; }

    public void UpdatePiggyBanks(Dictionary<int, RawPiggyBankAuthData?>? piggyBanks)
    {
        if (piggyBanks is not { Count: > 0 })
            return;
        var (id, record) = piggyBanks.First();
        try
        {
            UpdateActivePiggyBank(id, record);
        }
        catch (Exception error)
        {
            Logger.LogError($"[piggy-bank] update error. Piggy bank {id}. {error.Message}");
            ExternalLogger.LogError("[piggy-bank] update error", record, error);
        }
    }

    public void ShowPiggyBankWindow(PiggyBankModel model)
    {
        windowModel ??= new();
        windowModel.SetPiggyBankModel(model);
        userData.uiModel.ShowWindow(windowModel);
    }

    void UpdateActivePiggyBank(int id, RawPiggyBankAuthData? record)
    {
        if (record == null)
        {
            Drop();
            return;
        }
        if (activePiggyBank?.instanceId == id)
        {
            activePiggyBank.Update(record);
            return;
        }
        if (Library.Instance.piggyBanks.Find(bank => bank.id == record.piggy_bank_id) is not { } data)
            return;
        // The bank it replaces lets go of its quest, its countdowns and its views first.
        Drop();
        var bank = new PiggyBankModel(data, userData, id, record.product_id);
        try
        {
            bank.Update(record);
        }
        catch
        {
            bank.Clear();
            throw;
        }
        activePiggyBank = bank;
        activePiggyBankChangedSignal.Invoke();
    }

    void Drop()
    {
        var bank = activePiggyBank;
        activePiggyBank = null;
        bank?.Clear();
    }
}
