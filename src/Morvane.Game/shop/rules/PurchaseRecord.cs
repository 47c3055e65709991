namespace Morvane.Game;

/// <summary>One product that the player has taken, and when by the game clock.</summary>
public sealed record PurchaseRecord(string GoogleProductID, DateTime PurchaseTime);
