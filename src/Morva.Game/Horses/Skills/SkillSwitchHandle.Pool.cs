namespace Morva.Game.Horses;

// The carousel of learned skills.
public sealed partial class SkillSwitchHandle
{
    public const int CardsInSight = 3;

    private const float RevealUnitsPerSecond = 800;

    public readonly UIEvent OnMenuDietChangeNextEvent = new();
    public readonly UIEvent OnMenuDietChangePreviousEvent = new();

    public required RecyclingList loopHorizontalScrollRect;
    public required SceneObject noSkills;
    public required Button m_PreviousButton;
    public required Button m_NextButton;

    private SkillModel? newSkill;

    /// <summary>The selected skill, or a new one that is only pointed out.</summary>
    private int _highlightedId;

    public required ToggleGroup ItemToggle { get; init; }

    private SkillPoolModel[] skillPoolDatas = [];
    public SkillPoolModel[] SkillPoolDatas { get => skillPoolDatas; private set => skillPoolDatas = value; }

    /// <summary>The first of them is pointed out after the next load.</summary>
    public void ShowNewSkill(params SkillModel[] skills) => newSkill = skills.FirstOrDefault();

    public int GetRealIndexScrollView(int index) =>
        SkillPoolDatas.Length is > 0 and var count ? (index % count + count) % count : -1;

    public SkillItemHandleItemData? GetItemDataIndex(int index) =>
        SkillPoolDatas.ElementAtOrDefault(GetRealIndexScrollView(index)) is { } skill
            ? new(skill, IconOf(skill.code), skill.id == CurrentSelectID, skill.id == _highlightedId)
            : null;

    public void ScrollToSkillCell(SkillModel skill)
    {
        var index = Array.FindIndex(SkillPoolDatas, learned => learned.id == skill.id);
        if (index < 0)
            return;

        _highlightedId = skill.id;
        RedrawCards();
        var list = loopHorizontalScrollRect;
        if (!list.Endless)
            return;

        // The carousel takes the shorter way round.
        var cards = index <= SkillPoolDatas.Length / 2 ? index : index - SkillPoolDatas.Length;
        var distance = cards * (list.CellSize + list.Gap) - list.Offset.X;
        ArrowSlide.Move(list, distance, Math.Abs(distance) / RevealUnitsPerSecond);
    }

    public void OnMenuDietChangeNext(float stepSize)
    {
        OnMenuDietChangeNextEvent.Invoke();
        ArrowSlide.Start(loopHorizontalScrollRect, stepSize);
    }

    public void OnMenuDietChangePrevious(float stepSize)
    {
        OnMenuDietChangePreviousEvent.Invoke();
        ArrowSlide.Start(loopHorizontalScrollRect, -stepSize);
    }

    private void ShowPool(SkillPoolModel[] pool)
    {
        SkillPoolDatas = pool;
        var scrolls = pool.Length > CardsInSight;
        m_PreviousButton.SetActive(scrolls);
        m_NextButton.SetActive(scrolls);

        var list = loopHorizontalScrollRect;
        Tween.KillAll(list);
        list.Endless = scrolls;

        // Fewer cards than the row holds stand in its middle, not from its start.
        var cards = Math.Clamp(pool.Length, 1, CardsInSight);
        list.Width(cards * list.CellSize + (cards - 1) * list.Gap);
        list.Count = pool.Length;
        list.Refill();
    }

    private void RedrawCards()
    {
        foreach (var (cell, _) in loopHorizontalScrollRect.Cells)
            cell.Get<SkillItemIndexCallback>()?.Rescroll();
    }
}
