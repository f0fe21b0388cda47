/*
 * Runs a row of tabs, one of them selected. In Awake a tab looks for the switch among its parents
 * and subscribes; after that it passes pointer events to the switch, which decides the selection
 * and calls back to set pages and looks. Enabling the switch selects the default tab, and
 * disabling a tab hides its page.
 */
namespace Morva.Game.Horses;

/// <summary>Switches the skill popup between its skills and its temperament.</summary>
public sealed class TabGroupSkillHandle : Component
{
    /// <summary>Selected whenever the switch is enabled.</summary>
    public required TabButtonSkillHandle _selectedTabDefault;

    /// <summary>The first and the second tab of the switch enabled last.</summary>
    public static TabButtonSkillHandle? s_buttonSkill;
    public static TabButtonSkillHandle? s_buttonCharacteristic;

    private readonly List<TabButtonSkillHandle> tabButtons = [];
    private TabButtonSkillHandle? _selectedTab;

    public void Subscribe(TabButtonSkillHandle tab) => tabButtons.Add(tab);

    /// <summary>
    /// A second click on the selected tab raises no events. The old tab is left before the new one
    /// is entered, so a page that both share ends up shown.
    /// </summary>
    public void OnTabSelect(TabButtonSkillHandle tab)
    {
        if (tab == _selectedTab)
            return;

        _selectedTab?.Deselect();
        _selectedTab = tab;
        tab.Select();
        // Relies on _selectedTab being set already, and also gives a look to tabs without a page,
        // which Select and Deselect leave alone.
        ResetTabs();
    }

    public void OnTabEnter(TabButtonSkillHandle tab)
    {
        // Wipes a hover look left on another tab before this one gets its own.
        ResetTabs();
        if (tab == _selectedTab)
            tab.ActiveHoverButton();
        else
            tab.HoverButton();
    }

    public void OnTabExit(TabButtonSkillHandle tab) => ResetTabs();

    public void ResetTabs()
    {
        foreach (var tab in tabButtons)
        {
            if (tab == _selectedTab)
                tab.CustomButton();
            else
                tab.DefaultButton();
        }
    }

    protected override void OnEnable()
    {
        _selectedTab = _selectedTabDefault;
        // Called directly because OnTabSelect would return at once if the default tab was still
        // selected from last time, leaving closed a page that the tab's OnDisable had hidden.
        _selectedTab.Select();
        // The places follow the order of the Subscribe calls; one that no tab has taken yet gives
        // null.
        s_buttonSkill = tabButtons.ElementAtOrDefault(0);
        s_buttonCharacteristic = tabButtons.ElementAtOrDefault(1);
    }
}

/// <summary>A tab that stands taller while it is selected.</summary>
public sealed class TabButtonSkillHandle : Component, IHoverHandler, IClickHandler
{
    private const float ReducedHeight = 0.85001f;

    public readonly UIEvent onTabSelected = new();
    public readonly UIEvent onTabDeselect = new();

    /// <summary>The tab's page.</summary>
    public SceneObject? _tabSelect;
    public SceneObject? _subTabSelected;
    public required Image _image;
    public required Sprite _imageActive;
    public required Sprite _imageDisable;
    public required Sprite _imageHover;
    public required Sprite _imageActiveHover;

    private TabGroupSkillHandle? tabGroup;

    // A tab without a page of its own keeps its look; the switch's reset gives it one.
    public void Select()
    {
        if (_tabSelect is not null)
        {
            CustomButton();
            _tabSelect.SetActive(true);
        }

        _subTabSelected?.SetActive(false);
        onTabSelected.Invoke();
    }

    public void Deselect()
    {
        if (_tabSelect is not null)
        {
            DefaultButton();
            _tabSelect.SetActive(false);
        }

        onTabDeselect.Invoke();
    }

    public void CustomButton() => Look(_imageActive, 1);

    public void DefaultButton() => Look(_imageDisable, ReducedHeight);

    public void HoverButton() => Look(_imageHover, ReducedHeight);

    public void ActiveHoverButton() => Look(_imageActiveHover, 1);

    public void OnPointerEnter(PointerEvent pointer) => tabGroup?.OnTabEnter(this);

    public void OnPointerExit(PointerEvent pointer) => tabGroup?.OnTabExit(this);

    public void OnPointerClick(PointerEvent pointer)
    {
        tabGroup?.OnTabSelect(this);
        SoundManager.Instance?.Play("beep_01", false, 1);
    }

    protected override void Awake()
    {
        tabGroup = Owner.GetInParent<TabGroupSkillHandle>();
        tabGroup?.Subscribe(this);
    }

    protected override void OnDisable()
    {
        Deselect();
        // Deselect resets the look only of a tab with a page, so this covers the others.
        DefaultButton();
    }

    /// <summary>
    /// Scales the height alone: 1 for the two selected looks, ReducedHeight for the other two.
    /// </summary>
    private void Look(Sprite sprite, float height)
    {
        _image.Sprite = sprite;
        _image.Owner.LocalScale = new Vector3(1, height, 1);
    }
}
