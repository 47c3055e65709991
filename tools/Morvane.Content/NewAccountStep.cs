using Morvane.Game;
using SQLite;

namespace Morvane.Content;

/// <summary>Builds the player file that a first start copies out of the package.</summary>
internal sealed class NewAccountStep : IContentStep
{
    public void Build(ContentFolders folders)
    {
        // Its layout and its rows both come from the game's code.
        var gameBuild = typeof(NewAccount).Module.ModuleVersionId.ToString();
        folders.BuildIfChanged(GameValues.DB_MORVANE_PLAYER, [gameBuild], file =>
        {
            using var connection = new SQLiteConnection(file);
            NewAccount.Fill(new DataService(connection));
        });
    }
}
