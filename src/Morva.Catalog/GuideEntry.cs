namespace Morva.Catalog;

/// <summary>A guide that the server lists. Its code is both the key of its area and the prefix of its slides.</summary>
public sealed record GuideEntry(int Id, string Code) : ICatalogEntry;
