/*
 * Fills the race popup's table of runners. The panel makes one row per runner from a template,
 * hangs it under the content object and remembers it, so that the next fill can destroy it. A row
 * is told whether it is the player's before it gets its texts, because the owner's name depends on
 * that flag.
 */
namespace Morva.Game.Race;

/// <summary>The field of a story race, one row a runner.</summary>
public sealed class HorseRaceInfoPanel : Component
{
    public required SceneObject listHorseContent;
    public required Func<HorseListRecord> horseRecordTemplate;

    private readonly List<HorseListRecord> listRecords = [];

    public void SetData(List<HorseRecordData> field)
    {
        ClearList();
        foreach (var runner in field)
        {
            var horse = runner.storyRace;
            var age = $"{LocalizationManager.GetText("FILTER_GENDER_" + horse.gender.ToUpperInvariant())}  {horse.age}";
            var row = horseRecordTemplate();
            listHorseContent.AddChild(row);
            // Must come before the row's SetData, which reads the flag stored here.
            row.SetCurrentUser(runner.isUser);
            row.SetData(runner.no, horse.horsename, age, runner.userName.userName, horse.weight, horse.horse_id);
            row.SetSprite(runner.sprite);
            listRecords.Add(row);
        }
    }

    public void ClearList()
    {
        // The rows are destroyed through this list, so it can be emptied only afterwards.
        listRecords.ForEach(row => row.Owner.Destroy());
        listRecords.Clear();
    }
}

/// <summary>One runner of the field list.</summary>
public sealed class HorseListRecord : Component
{
    private const int PlayerGate = 1;

    public required Label textNumber;
    public required Label textHorseName;
    public required Label textAge;
    public required Label textUserName;
    public required Label textWeight;
    public required SceneObject imageHighlight;
    public required Color colorHighlight;
    public required Image[] backgroundImage;

    private bool isUserTemp;

    public void SetCurrentUser(bool isUser)
    {
        isUserTemp = isUser;
        imageHighlight.SetActive(isUser);
        // Nothing sets the normal colours back; the panel makes new rows for each fill instead of
        // reusing marked ones.
        if (isUser)
            textWeight.Color = textUserName.Color = textAge.Color = textHorseName.Color = colorHighlight;
    }

    /// <param name="horseCode">An opponent's code is the text key of its name.</param>
    public void SetData(int no, string horseName, string age, string userName, float weight, string horseCode)
    {
        textNumber.Text = $"{no}";
        // Decided by the number, not the user flag: number 1 shows its horse name as given, number
        // 2 looks its code up as a text key.
        textHorseName.Text = no == PlayerGate ? horseName : LocalizationManager.GetText(horseCode);
        textAge.Text = age;
        textUserName.Text = RaceTexts.OwnerName(userName, isUserTemp);
        textWeight.Text = $"{weight} {LocalizationManager.GetText("MENU_KG")}";
    }

    public void SetSprite(Sprite? sprite)
    {
        foreach (var image in backgroundImage)
            image.Sprite = sprite;
    }
}
