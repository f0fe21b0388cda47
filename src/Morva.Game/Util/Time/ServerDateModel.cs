namespace Morva.Game.Util;

/// <summary>A server date in broken-down form.</summary>
public sealed class ServerDateModel : DateModel;
