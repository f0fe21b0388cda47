/*
 * Hands faults to the game's network: one planned for a matching request, or a random share of
 * all, where 25 percent becomes 0.25 and the seed steers the choice.
 */
namespace Morva.Dev;

/// <summary>What goes wrong between the game and the server.</summary>
public static class NetworkSteps
{
    [Step("network next", "the next request whose address holds the text meets a fault (Dropped, Late, Refused, Empty, ...)")]
    public static void Next(DrivenGame game, string path, NetworkFault fault) => game.Network.Plan(path, fault);

    [Step("network faults", "that many percent of all requests meet a random fault; 0 ends that")]
    public static void Faults(DrivenGame game, int percent, int seed = 1) => game.Network.Disturb(percent / 100f, seed);
}
