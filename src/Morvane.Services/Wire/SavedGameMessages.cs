namespace Morvane.Services;

public sealed record SavedGameName(string Name);

/// <summary>An opened saved game. Every commit raises its revision; a name never written has revision 0.</summary>
public sealed record SavedGame(string Name, long Revision);

/// <summary>New data for a saved game. With <paramref name="IfRevision"/> it is refused once somebody else has written.</summary>
public sealed record SavedGameCommit(string Name, byte[] Data, long? IfRevision);
