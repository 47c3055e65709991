namespace Morvane.Backend;

/// <summary>
/// The login by name and password. Checking a password is slow on purpose, so the checks have a few lanes of their own and one
/// beyond them is refused at once: guessers cannot take the threads that everybody else is served on. Failed logins are counted for
/// each name and each address over the last while, and past a few more are refused before any check.
/// </summary>
internal sealed class PasswordLogins
{
    public const int Lanes = 2;
    public const int FailuresPerName = 5;
    public const int FailuresPerAddress = 20;
    public const string Busy = "the server is busy checking passwords; try again in a moment";

    public static readonly TimeSpan FailureWindow = TimeSpan.FromMinutes(15);

    private static readonly CountedTries Failures = new("login_failures", "failed_at", FailureWindow, FailuresPerAddress, "failed logins")
    {
        ByName = ("name", FailuresPerName, "with this name"),
    };

    private readonly SemaphoreSlim mLanes = new(Lanes);

    /// <summary>Tells whether a password matches a stored hash. Tests count or hold the checks here.</summary>
    public Func<string, string, bool> IsPassword { get; set; } = Secrets.IsPassword;

    public SessionTokens LogIn(Store store, string? from, PasswordLogin login)
    {
        Require.Text(login.Name, "the name", Require.NameLength);
        Failures.Check(store, login.Name, from);

        Require.That(mLanes.Wait(0), Status.TooManyRequests, Busy);
        try
        {
            return Logins.WithPassword(store, login, IsPassword);
        }
        catch (RefusalException refusal) when (refusal.Message == Logins.WrongPassword)
        {
            Failures.Count(store, login.Name, from);
            throw;
        }
        finally
        {
            mLanes.Release();
        }
    }
}
