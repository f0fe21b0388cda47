namespace Morva.Game.Tutorial;

public static class UserGuides
{
    public static IReadOnlyList<Guide> Stored => GameCenter.Instance.User.UserGuides?.data?.guides ?? [];

    /// <summary>Opens the guide of an area on its first slide, unless the player has completed it.</summary>
    public static void OpenIfUnread(Component screen, string areaKey) => Fetch(screen, () => OpenFirstUnread(areaKey));

    /// <summary>Fetches the player's guides; a screen's own handler then picks its area's. A failure's text is told as it came.</summary>
    public static void Fetch(Component screen, Action fetched) =>
        ServerCall.For(screen, GameCenter.Instance.GetUserGuides).Uncovered().WithoutReconnect().TextAsItCame().Send(fetched);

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

    protected override void Awake() => UserGuides.OpenIfUnread(this, m_guideName);
}
