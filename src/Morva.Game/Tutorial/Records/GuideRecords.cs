/*
 * Plain records for a list of guides, each with its own completed and watched flags, and a single
 * reward that belongs to the whole list.
 */
namespace Morva.Game.Tutorial;

public sealed class UserGuideData
{
    public GuideReward reward = new();
    public List<Guide> guides = [];
}

public sealed class GuideReward
{
    public int point;
    public string currency_code = "";
}

public sealed class Guide
{
    public int id;
    public string code = "";
    public string name = "";

    /// <summary>The area that the guide belongs to.</summary>
    public string key = "";

    public string description = "";
    public bool completed;
    public bool watched;
}
