namespace Morva.Game.Horses;

/// <summary>A place for one skill or ability on a detail card.</summary>
public sealed class TraitRow : Component
{
    public required SceneObject filled;
    public required SceneObject vacant;
    public required Image icon;
    public required Label title;
    public required Label level;

    /// <summary>Marks every ability but those of growth.</summary>
    public required SceneObject vertical;

    /// <summary>Shows the name, and the level where there is one; a skill or ability on a card is told by its name alone.</summary>
    public void Show(string code, string name, int levelNumber = 0, bool hasLevels = false)
    {
        SetFilled(true);
        title.Text = name;
        level.Text = levelNumber == 0 ? "" : $"lv{levelNumber}";
        vertical.SetActive(hasLevels);
        TexturesManager.SetImage(icon, code);
    }

    public void Clear() => SetFilled(false);

    private void SetFilled(bool isFilled)
    {
        filled.SetActive(isFilled);
        vacant.SetActive(!isFilled);
    }
}

/// <summary>The skills of a horse or card, as many as there are rows.</summary>
public sealed class SkillNames : Component
{
    public required TraitRow[] rows;

    public void Show(IEnumerable<string> codes)
    {
        foreach (var row in rows)
            row.Clear();
        foreach (var (row, code) in rows.Zip(codes))
            row.Show(code, HorseTexts.SkillName(code));
    }
}
