namespace Furrowdale.Net;

/// <summary>The answer to "login", "check-alternative-world" and "user/switch-world".</summary>
public class LoginData
{
    public string? id;
    public string? token;
    public int developerMode;
    public int level;
    public int experience;
    public int coin;
    public int premium;
    public int isFirstSession;
    public int? deletionRequested;
    public bool maintenance;
    public bool userMaintenance;
    public string? userMaintenanceReason;
    public int? userMaintenanceTimeLeft;
    public string? language;
    public bool banned;
    public int previousLoginTime;
    public List<LinkedService>? linkedServices;

    /// <summary>Another game account of the same device or social login.</summary>
    public AccountData? alternativeWorld;

    public AccountData ToAccountData() =>
        new()
        {
            id = id,
            level = level,
            experience = experience,
            coin = coin,
            premium = premium,
            last_visit_time = previousLoginTime,
        };
}

/// <summary>A social service linked to the account, named by an <see cref="AuthType"/>.</summary>
public class LinkedService
{
    public string? name;
}

/// <summary>The summary of an account in the account choice.</summary>
public class AccountData
{
    public string? id;
    public int level;
    public int experience;
    public int coin;
    public int premium;
    public int last_visit_time;
}
