namespace Morvane.Backend.Tests;

/// <summary>What a piece of a large saved game costs the database's memory.</summary>
// Alone: the database's count of its memory is the whole process's.
[Collection(nameof(SavedGamePieceTests))]
public sealed class SavedGamePieceTests : ServicesTest
{
    [Fact]
    public void APieceOfASavedGameIsReadWithoutTheRestOfIt()
    {
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var identity = backend.Call(Operations.SignIn, new IdentityProof(new string('p', GamesService.SecretLength))).Value.Token;
        Succeeds(backend.Call(Operations.CommitSavedGame, new SavedGameCommit("Morvane", new byte[5 << 20], IfRevision: null), identity));

        var before = SQLitePCL.raw.sqlite3_memory_used();
        SQLitePCL.raw.sqlite3_memory_highwater(1);
        using var answer = backend.Answer(new WireRequest(Operations.ReadSavedGame.Name, identity, WireJson.Write(new SavedGameName("Morvane"))));
        Assert.True(answer.ReadNext());

        Assert.InRange(answer.Piece.Length, GameBackend.PieceBytes - 4, GameBackend.PieceBytes);
        Assert.InRange(SQLitePCL.raw.sqlite3_memory_highwater(0) - before, 0, 3 << 20);
    }

    [Fact]
    public void ACrowdReadingASavedGameKeepsItsPiecesOutOfTheCollectorsHeap()
    {
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var identity = backend.Call(Operations.SignIn, new IdentityProof(new string('p', GamesService.SecretLength))).Value.Token;
        Succeeds(backend.Call(Operations.CommitSavedGame, new SavedGameCommit("Morvane", new byte[2 << 20], IfRevision: null), identity));
        var read = new WireRequest(Operations.ReadSavedGame.Name, identity, WireJson.Write(new SavedGameName("Morvane")));

        // More readers at once than a pool keeps pieces of a size: each gives up its first piece, and then all read their second.
        const int Readers = 40;
        var made = GC.GetAllocatedBytesForCurrentThread();
        var answers = Enumerable.Range(0, Readers).Select(_ => backend.Answer(read)).ToList();
        answers.ForEach(answer => answer.Release());
        Assert.All(answers, answer => Assert.True(answer.ReadNext()));
        made = GC.GetAllocatedBytesForCurrentThread() - made;
        answers.ForEach(answer => answer.Dispose());

        Assert.InRange(made, 0, Readers * GameBackend.PieceBytes / 8);
    }
}

[CollectionDefinition(nameof(SavedGamePieceTests), DisableParallelization = true)]
public sealed class SavedGamePieceTestsAlone;
