namespace Morva.Game.Horses;

public sealed class NewSkillMessagePopupProperties : WindowProperties
{
    public Action<int, SkillModel[]>? onOkClicked;
    public int horseId;

    /// <summary>The skills' icons, each named after its skill's code. A card without one, or without the list, shows none.</summary>
    public SkillIcon[]? skillSprite;
    public SkillModel[] skills = [];

    /// <summary>Fetches the skills' pictures one after the other, each once the one before has come, in their order.</summary>
    public static IEnumerator LoadPictures(SkillModel[] skills, List<SkillIcon> pictures, Action<Sprite>? each = null)
    {
        foreach (var (index, skill) in skills.Index())
        {
            TexturesManager.GetSprite(skill.code, sprite => pictures.Add(new SkillIcon(skill.code, sprite)));
            yield return Wait.Until(() => pictures.Count > index);
            each?.Invoke(pictures[index].sprite);
        }
    }
}

/// <summary>A skill's icon under the code of its skill.</summary>
public sealed record SkillIcon(string name, Sprite sprite);

/// <summary>Tells the player of the skills that a horse has just learned, one card each.</summary>
public sealed class NewSkillMessagePopup : AWindowController<NewSkillMessagePopupProperties>
{
    private const float FirstCardSeconds = 0.5f;

    /// <summary>In cards: keeps a slide that ends a rounding error short from naming the card before.</summary>
    private const float PositionSlack = 0.01f;

    public required Button buttonOk;
    public required Func<NewSkillPopupItem> itemTemplate;
    public required SceneObject itemHolder;

    /// <summary>From one card to the next.</summary>
    public required float itemWidth;
    public required ScrollView _scrollRect;
    public required SceneObject[] slides;

    private readonly List<NewSkillPopupItem> skillsItem = [];

    public void OnOkClicked()
    {
        var notice = Properties;
        UI_Close();
        notice.onOkClicked?.Invoke(notice.horseId, notice.skills);
    }

    public void OnMenuDietChangeNext(float stepSize) => ArrowSlide.Start(_scrollRect, stepSize);

    public void OnMenuDietChangePrevious(float stepSize) => ArrowSlide.Start(_scrollRect, -stepSize);

    public void UpdateVFX() => ActiveVFX(_scrollRect.Offset.X / itemWidth + PositionSlack);

    /// <param name="position">In cards from the first.</param>
    public void ActiveVFX(float position)
    {
        foreach (var (index, card) in skillsItem.Index())
            card.SetCurrent(index == (int)position);
    }

    protected override void AddListeners()
    {
        buttonOk.Clicked.Add(OnOkClicked);
        _scrollRect.Scrolled.Add(_ => UpdateVFX());
    }

    protected override void OnEnable()
    {
        if (Properties.skills.Length == 0)
            return;

        skillsItem.AddRange(Properties.skills.Select(CreateSkillItem));
        _scrollRect.Offset = Vector2.Zero;
        _scrollRect.Horizontal = skillsItem.Count > 1;
        foreach (var arrow in slides)
            arrow.SetActive(skillsItem.Count > 1);
        Invoke(UpdateVFX, FirstCardSeconds);
    }

    protected override void OnDisable()
    {
        Tween.KillAll(_scrollRect);
        skillsItem.Clear();
        itemHolder.DestroyChildren();
    }

    private NewSkillPopupItem CreateSkillItem(SkillModel skill)
    {
        var card = Scenes.Instantiate(itemTemplate, itemHolder);
        card.SetSkill(skill, Properties.skillSprite?.FirstOrDefault(icon => icon.name == skill.code)?.sprite);
        return card;
    }
}

public sealed class NewSkillPopupItem : Component
{
    public required Image imageIcon;
    public required Label textSkillName;
    public required Label textSkillDescription;
    public required ClipPlayer animation;
    public required SceneObject highlight;

    public void SetSkill(SkillModel skill, Sprite? icon)
    {
        textSkillName.Text = HorseTexts.SkillName(skill.code);
        textSkillDescription.Text = LocalizationManager.GetText(skill.code);
        imageIcon.Sprite = icon;
    }

    public void SetCurrent(bool isCurrent)
    {
        highlight.SetActive(isCurrent);
        animation.Enabled = isCurrent;
        if (!isCurrent)
            animation.Owner.Scaled(1);
    }
}
