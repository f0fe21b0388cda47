namespace Morva.Game.Race;

/// <summary>One runner of a story field. The value is copied; the racing record and the owner are shared.</summary>
public struct HorseRecordData
{
    public bool isUser;

    /// <summary>The saddle number: 1 for the player, 2 to 18 for the opponents.</summary>
    public int no;

    public required HorseStoryRace storyRace;
    public required UserNameData userName;
    public Color color;
    public Sprite? sprite;
    public bool isMutant;

    public void SetColor(float r, float g, float b, float a) => color = new Color(r, g, b, a);

    public void SetSprite(Sprite? frame) => sprite = frame;
}

/// <summary>A runner's owner. The race writes the jockey it picked here, so that the result shows the same one.</summary>
public sealed class UserNameData
{
    public int no;
    public string userName = "";
    public string realName = "";
    public string JockeyTexture = "";
    public int IdSex;
}

public sealed class UsernameListDataDefault
{
    public List<UserNameData> listUserName = [];
}

/// <summary>What the story result says about a class.</summary>
public sealed class StoryRaceRankText
{
    public int no;
    public string storyRaceRankUnlock = "";

    /// <summary>The id of the class.</summary>
    public int storyRaceGroup;

    public string popUpCondition = "";
    public string displayText = "";
    public string textID = "";
}

public sealed class StoryRaceRankTextListDefault
{
    public List<StoryRaceRankText> listStoryRaceText = [];
}
