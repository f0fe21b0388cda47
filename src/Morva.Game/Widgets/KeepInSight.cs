namespace Morva.Game.Widgets;

/// <summary>Marks an element that what is laid over the screen keeps clear of as it does words, such as a counter on a button.</summary>
public sealed class KeepInSight : Component;
