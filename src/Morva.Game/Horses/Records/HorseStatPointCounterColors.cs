/*
 * Holds a background and a text colour for each of three counter looks: normal, positive and
 * negative.
 */
namespace Morva.Game.Horses;

public sealed class HorseStatPointCounterColors
{
    public Color colorNormalCounterBackground;
    public Color colorNormalCounterText;
    public Color colorPositiveCounterBackground;
    public Color colorPositiveCounterText;
    public Color colorNegativeCounterBackground;
    public Color colorNegativeCounterText;
}
