using System.Security.Cryptography;

namespace Furrowdale.Engine.Device;

/// <summary>
/// Stands in for a social network. Its token is just the name of a made-up account, which only the local server accepts.
/// </summary>
public sealed class SimulatedSignIn(SettingsStore store) : ISignIn
{
    private const string AccountKey = "simulated_account";
    private const string SignedInKey = "simulated_signed_in";
    private const int AccountDigits = 16;

    public bool IsSimulated => true;

    /// <summary>The account that signing in leads to; made up on first use.</summary>
    public string Account
    {
        get
        {
            if (!store.Has(AccountKey))
                Account = "simulated-" + RandomNumberGenerator.GetHexString(AccountDigits, lowercase: true);
            return store.GetString(AccountKey);
        }
        set => store.Set(AccountKey, value);
    }

    public AccessToken? Token => store.Has(SignedInKey) ? new(Account, DateTimeOffset.MaxValue) : null;

    public Task<AccessToken?> LogIn(IReadOnlyList<string> permissions)
    {
        store.Set(SignedInKey, 1);
        return Task.FromResult(Token);
    }

    public void LogOut() => store.Remove(SignedInKey);

    public Task<string> Query(string query) =>
        Task.FromException<string>(new NotSupportedException("A simulated account has no profile and no friends."));
}
