using System.Text.Json.Nodes;

namespace Morva.Game.Breeding;

/// <summary>What every naming screen of a foal shares: which horse it names, and the request with its waiting cover.</summary>
public static class FoalNaming
{
    public const string AlreadyNamed = "horse_is_already_named";

    /// <summary>A foal left unnamed by an interrupted breeding comes first; else the one that breeding just registered.</summary>
    public static int? FoalId()
    {
        var user = GameCenter.Instance.User;
        var id = GameCenter.Instance.HorseData.GetJsonString(HorseData.JsonVariables.Id);
        return user.NewBreedingInterruptHorseData?.id ?? (int?)user.NewBreedingHorseInfo?[id];
    }

    /// <summary>
    /// Whether a registration's reply names its foal. One that does not is told as a reply that cannot be read: the foal's
    /// screen could never send its name, and would have no way out.
    /// </summary>
    public static bool NamesFoal(JsonObject reply) =>
        reply[GameCenter.Instance.HorseData.GetJsonString(HorseData.JsonVariables.Id)] is JsonValue id
        && id.TryGetValue(out int number) && number > 0;

    /// <summary>
    /// Sends the name under the waiting cover (unless asked not to). Only a name that the server took counts as named: a
    /// refusal shows its message, and a name that never reached the server "UPDATE_NAME_FAILED"; either leaves the screen as
    /// it was, so the player can try again.
    /// </summary>
    /// <param name="namedAlreadyCounts">
    /// A foal that is named already was named by a try whose answer was lost: its name stands and the way goes on.
    /// </param>
    public static void Send(
        Component owner, int horseId, string name, Action onNamed, Action? onRefused = null, bool cover = true,
        bool namedAlreadyCounts = false)
    {
        var call = ServerCall.For(owner, GameCenter.Instance.PutHorseName(horseId, name))
            .OnFailureKey(key => UIManager.Instance.ShowMessagePopup(key, null, useLocalize: true));
        if (onRefused is not null)
            call.OnFailure(onRefused);
        if (namedAlreadyCounts)
            call.OnMessage(AlreadyNamed, onNamed);
        (cover ? call : call.Uncovered()).Send(onNamed);
    }
}
