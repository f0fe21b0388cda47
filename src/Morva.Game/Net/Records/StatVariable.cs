/*
 * Holds two stat names as constants, usable as switch case labels.
 */
namespace Morva.Game.Net;

public static class StatVariable
{
    public const string Speed = "speed";
    public const string Stamina = "stamina";
}
