/*
 * Saves to the cloud again and again under the kill, with the mile points as a serial number for
 * each save. Endure raises them by one, starts a save and gives the number after ten steps. Judge
 * closes the survivor, reads the cloud copies through a fresh login and compares their numbers
 * with the last promise and the local file.
 */
using System.Text;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Each cloud copy is a whole image, no older than the last finished save. The back-end dies with the game.</summary>
internal sealed class SaveOrdeal(string language) : Ordeal
{
    private const int Saves = 30;
    private const int StepsPerSave = 10;

    public override string Name => $"save-{language}";

    public override string Language => language;

    public override void Prepare(DataService saved) => AddSpareWands(saved, 1000);

    public override IEnumerable<long> Endure(Player player)
    {
        for (var save = 0; save < Saves; save++)
        {
            Account.Milepoint++;
            PermManager.instance.SaveCloud();
            player.Step(StepsPerSave);
            yield return Account.Milepoint;
        }
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        var local = Value(MainObjectData.Of(survivor.Saved), PLAYER_MILE_POINT);
        survivor.Close();
        var copies = CloudCopies(survivor).Select(MainObjectData.JsonToObject).ToList();
        // A copy that parses to null has no length and fails here too, so the list below loses
        // nothing.
        Require(copies.All(copy => copy?.weaponData.Length == before.weaponData.Length), "A cloud copy is not whole.");
        var saved = copies.OfType<MainObjectData>().Select(copy => Value(copy, PLAYER_MILE_POINT)).ToList();
        // With 112 promised and 113 in the local file, copies may hold 112 or 113; 111 would be a
        // lost save, and 114 would be ahead of the player's own file.
        Require(saved.Min() >= promised && saved.Max() <= local, $"After save {promised}, {local} is saved as {string.Join(", ", saved)}.");

        survivor.Restart();
        return saved.Min() < local ? "cloud one save behind" : "cloud up to date";
    }

    private List<string> CloudCopies(Player player)
    {
        using var services = player.World.LogIn(player.Device);
        List<string> copies = [services.Backend.Tables.Read(PermManager.PlayerTableName).Value[0][PermManager.DataColumnName0].Text];
        if (language == "ko" || services.Games.SavedGames is not { } games)
            return copies;

        // The read is asked for only inside the answer to the opening, so two rounds of polling
        // follow, and the count shows whether both answers came.
        games.Open(GAME_CLOUD_KEY, opened => games.Read(opened.Value, read => copies.Add(Encoding.UTF8.GetString(read.Value))));
        services.Poll();
        services.Poll();
        Require(copies.Count == 2, "The saved game does not open.");
        return copies;
    }
}
