namespace Morva.Catalog;

/// <summary>One text in both of the game's languages.</summary>
public sealed record LocalText(string En, string Ja);
