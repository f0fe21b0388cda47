namespace Morva.Game.Tutorial;

public static class UserGuides
{
    public static IReadOnlyList<Guide> Stored => GameCenter.Instance.User.UserGuides?.data?.guides ?? [];

    /// <summary>Opens the guide of an area on its first slide, unless the player has completed it.</summary>
    /// <param name="textAsItCame">A failure's text is shown as it came, not looked up as a key.</param>
    public static void OpenIfUnread(Component screen, string areaKey, bool textAsItCame = false) =>
        Fetch(screen, () => OpenFirstUnread(areaKey), textAsItCame);

    /// <summary>Fetches the player's guides; a screen's own handler then picks its area's.</summary>
    /// <param name="textAsItCame">A failure's text is shown as it came, not looked up as a key.</param>
    public static void Fetch(Component screen, Action fetched, bool textAsItCame = false)
    {
        var call = ServerCall.For(screen, GameCenter.Instance.GetUserGuides).Uncovered().WithoutReconnect();
        if (textAsItCame)
            call.TextAsItCame();
        call.Send(fetched);
    }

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

    protected override void Awake() => UserGuides.OpenIfUnread(this, m_guideName, textAsItCame: true);
}
