/*
 * Forwards hover and clicks to its tab group, which owns the selection and calls back Select and
 * Deselect; without a group, a click only plays its sound and logs.
 */
namespace Morva.Game.Widgets;

public sealed class TabButton : Component, IHoverHandler, IClickHandler
{
    public readonly UIEvent onTabSelected = new();
    public readonly UIEvent onTabDeselect = new();

    public TabGroup? tabGroup;
    public Image? background;

    /// <summary>Shown while the tab is selected.</summary>
    public SceneObject? _tabSelect;

    /// <summary>Hidden once the tab has been selected.</summary>
    public SceneObject? _subTabSelected;

    public void Select()
    {
        _tabSelect?.SetActive(true);
        _subTabSelected?.SetActive(false);
        onTabSelected.Invoke();
    }

    /// <summary>
    /// Also runs when the selected tab is clicked again: the group drops it and then selects it, so
    /// both events fire.
    /// </summary>
    public void Deselect()
    {
        _tabSelect?.SetActive(false);
        onTabDeselect.Invoke();
    }

    public void OnPointerEnter(PointerEvent pointer) => tabGroup?.OnTabEnter(this);

    public void OnPointerExit(PointerEvent pointer) => tabGroup?.OnTabExit(this);

    public void OnPointerClick(PointerEvent pointer)
    {
        tabGroup?.OnTabSelect(this);
        ClickSound.Play();
        DLog.Log("Click");
    }

    protected override void Awake()
    {
        background = Owner.Get<Image>();
        tabGroup?.Subscribe(this);
    }
}
