namespace Morva.Game.Breeding;

/// <summary>What every naming screen of a foal shares: which horse it names, and the request with its waiting cover.</summary>
public static class FoalNaming
{
    public const string AlreadyNamed = "horse_is_already_named";

    /// <summary>A foal left unnamed by an interrupted breeding comes first; else the one that breeding just registered.</summary>
    public static int? FoalId()
    {
        var user = GameCenter.Instance.User;
        return user.NewBreedingInterruptHorseData?.id ?? (int?)user.NewBreedingHorseInfo?["id"];
    }

    /// <summary>
    /// Sends the name under the waiting cover (unless asked not to). Only a name that the server took counts as named; any
    /// refusal, also a lost reply, shows its message and leaves the screen as it was, so the player can try again.
    /// </summary>
    /// <param name="namedAlreadyCounts">
    /// A foal that is named already was named by a try whose answer was lost: its name stands and the way goes on.
    /// </param>
    public static void Send(
        Component owner, int horseId, string name, Action onNamed, Action? onRefused = null, bool cover = true,
        bool namedAlreadyCounts = false)
    {
        var ui = UIManager.Instance;
        if (cover)
            ui.ShowWaiting();

        // A server error must free the screen as a refusal does, or no name could be sent again.
        WebRequestManager.Instance.HearingServerErrors(() => GameCenter.Instance.PutHorseName(horseId, name, (named, _, message, _) =>
        {
            if (!owner.IsAlive())
                return;

            if (cover)
                ui.HideWaiting();

            if (named || (namedAlreadyCounts && message == AlreadyNamed))
            {
                onNamed();
                return;
            }

            onRefused?.Invoke();
            ui.ShowMessagePopup(message ?? "UPDATE_NAME_FAILED", null, useLocalize: true);
        }));
    }
}
