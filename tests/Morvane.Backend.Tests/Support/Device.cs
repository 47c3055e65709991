/*
 * Wraps the game's services for one data folder so that tests can call them as if they answered at
 * once. SignIn has to come before anything that touches saved games, and LogIn adds the account on
 * top of it. Calls that answer through a callback go through Await, which polls the services until
 * the answer arrives.
 */
using System.Diagnostics;

namespace Morvane.Backend.Tests;

/// <summary>One run of the game on one data folder, as far as its services go.</summary>
public sealed class Device(IBackendLink link, string folder, TimeProvider clock) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static string Package { get; } = Path.Combine(AppContext.BaseDirectory, "package");

    public GameServices Services { get; } = new(link, folder, Package, clock);
    public string Folder => folder;
    public BackendClient Backend => Services.Backend;
    public AccountClient Account => Backend.Account;
    public TableClient Tables => Backend.Tables;
    public SavedGames SavedGames => Services.Games.SavedGames ?? throw new InvalidOperationException("Sign in first.");

    public bool SignIn()
    {
        Services.Games.Activate(new GamesOptions());
        return Await<bool>(Services.Games.SignIn);
    }

    public Device LogIn(string? nickname = null)
    {
        Assert.True(SignIn());
        // Needs the identity token that signing in has just provided.
        Succeeds(Account.Federate(Services.Games.IdentityToken, "test"));
        if (nickname is not null)
            Succeeds(Account.SetNickname(nickname));
        return this;
    }

    public SavedGame OpenSavedGame() => Await<Answer<SavedGame>>(done => SavedGames.Open("Morvane", done)).Value;

    public byte[] ReadSavedGame()
    {
        var game = OpenSavedGame();
        return Await<Answer<byte[]>>(done => SavedGames.Read(game, done)).Value;
    }

    public Answer Commit(SavedGame game, byte[] data) => Await<Answer<SavedGame>>(done => SavedGames.Commit(game, data, done));

    /// <summary>Makes an asynchronous call and polls until it is answered, which must not be inside the call.</summary>
    public T Await<T>(Action<Action<T>> call)
    {
        // A list rather than a single value, so that a callback that answers twice is caught by
        // the last assertion.
        var answers = new List<T>();
        call(answers.Add);
        Assert.Empty(answers);
        PollUntil(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    public void PollUntil(Func<bool> isDone)
    {
        // The condition is tested before the first poll, so one that already holds returns at
        // once. After 20 seconds without it the test fails instead of hanging.
        var waited = Stopwatch.StartNew();
        while (!isDone())
        {
            Assert.True(waited.Elapsed < Patience, "No answer came.");
            Services.Poll();
            Backend.Chat.Poll();
            // Only a link with an address pauses between polls; without one the loop goes straight
            // round.
            if (link.Address is not null)
                Thread.Sleep(1);
        }
    }

    public void Dispose() => Services.Dispose();
}
