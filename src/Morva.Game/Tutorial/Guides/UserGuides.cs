namespace Morva.Game.Tutorial;

public static class UserGuides
{
    public static IReadOnlyList<Guide> Stored => GameCenter.Instance.User.UserGuides?.data?.guides ?? [];

    /// <summary>
    /// Asks for the player's guides, uncovered and without a reconnect; a lost connection and a time-out are both told as
    /// "network_error", as the guides' own reply handler reports them. The screen adds how it tells a failure.
    /// </summary>
    public static ServerCall Ask(Component screen) =>
        ServerCall.For(screen, GameCenter.Instance.GetUserGuides).Uncovered().WithoutReconnect().LostAsNetwork();

    /// <summary>Opens the first guide of the area among the fetched ones that the player has not completed.</summary>
    public static void OpenFirstUnread(string areaKey)
    {
        if (Stored.FirstOrDefault(guide => guide.key == areaKey && !guide.completed) is { } unread)
            Open(unread);
    }

    private static void Open(Guide guide)
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.UserGuidePopup);
        Signals.Get<AutoClickGuideSignal>().Dispatch(guide);
        Signals.Get<IsCompletedSinal>().Dispatch(true, guide.id);
    }
}

/// <summary>Opens an area's guide for a screen that has no guide logic of its own.</summary>
public sealed class CheckUserGuideHandle : Component
{
    public required string m_guideName;

    protected override void Awake() => UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread(m_guideName));
}
