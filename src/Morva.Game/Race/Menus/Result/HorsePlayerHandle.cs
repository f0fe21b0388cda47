namespace Morva.Game.Race;

/// <summary>Dresses the podium's three figures as the first three of the story race just run.</summary>
public sealed class HorsePlayerHandle : Component
{
    public const int Places = 3;

    public required SceneObject m_gameUI;

    /// <summary>The board behind the podium, which carries the course's picture.</summary>
    public required Billboard imgBackGround;

    // The winner first.
    public required HorseSetTexture[] horseTextures;
    public required JockeySetTexture[] PlayerTextures;

    public static HorsePlayerHandle? Instance => Scenes.Find<HorsePlayerHandle>(includeInactive: true);

    /// <summary>The runners that finished in the first three, each with its step: 0 for the winner.</summary>
    public static IEnumerable<(int Step, HorseRecordData Runner)> Placed =>
        HorseRaceStoryDataManager.Required.horseRandoms
            .Where(runner => runner.storyRace.rankStoryRace is >= 1 and <= Places)
            .Select(runner => (runner.storyRace.rankStoryRace - 1, runner));

    public SceneObject GameUI
    {
        get => m_gameUI;
        set => m_gameUI = value;
    }

    public static void SetUIHorsePlayer(HorseRecordData runner, HorseSetTexture horse, JockeySetTexture jockey)
    {
        horse.Dress(runner.storyRace.horse_id);
        horse.SetNumber(runner.no);

        // The tutorial races the player's horse from a record of its own, so the field's record never hears of its silks.
        if (runner.isUser && runner.userName.JockeyTexture.Length == 0)
            jockey.SetBodySkinPig();
        else
            jockey.SetBodySkin(runner.userName.JockeyTexture, isPlayer: false);
        jockey.SetSex(runner.userName.IdSex);
    }

    public void SetRaceBackground(int raceID) =>
        TexturesManager.GetTexture(RaceTexts.CoursePicture(raceID), picture => imgBackGround.Texture = picture);

    protected override void OnEnable()
    {
        foreach (var (step, runner) in Placed)
            SetUIHorsePlayer(runner, horseTextures[step], PlayerTextures[step]);

        if (GameSceneManager.Instance.currentSceneNameType != SceneNameType.PublicRaceMenu
            && RaceStoryManager.Instance.lastSelectRaceStory is { } race)
        {
            SetRaceBackground(race.racecourse.id);
        }
    }
}

/// <summary>Writes the names of the first three under the podium.</summary>
public sealed class StoryRaceResultHandle : Component
{
    public required Label[] textUserNames;
    public required Label[] textHorseNames;

    protected override void Start() => ShowNames();

    public void ShowNames()
    {
        foreach (var (step, runner) in HorsePlayerHandle.Placed)
        {
            textUserNames[step].Text = runner.userName.userName;
            textHorseNames[step].Text = runner.isUser
                ? runner.storyRace.horsename
                : LocalizationManager.GetText(runner.storyRace.horse_id);
        }
    }
}
