namespace Morva.Game.Shell;

/// <summary>What the game asked for in this run and did not find. Play goes on without it; a scripted run fails on it.</summary>
public sealed class MissingContent
{
    private readonly HashSet<string> _complaints = [];

    public static IReadOnlyCollection<string> Complaints => GameLoop.Current.Service<MissingContent>()._complaints;

    public static void Note(string kind, string name)
    {
        var complaint = $"There is no {kind} named \"{name}\".";
        if (GameLoop.Current.Service<MissingContent>()._complaints.Add(complaint))
            DLog.LogWarning(complaint);
    }
}
