/*
 * Looks up the layer numbers by name once, when the type initialises.
 */
namespace Morva.Game.Race;

public static class RaceLayers
{
    public static readonly int Horse = Layers.Named("Horse");
    public static readonly int Gate = Layers.Named("Gate");
}
