namespace Morva.Game.Social;

/// <summary>An older row for one part of a gift, a count beside an icon. No list shows it, and it does nothing of its own.</summary>
public sealed class GiftChildItem : AListViewItem
{
    public required Label count;
    public required Image icon;

    public override void ApplyData(object data, Widgets.ProListView.IListView listView)
    {
    }

    public override void SetSelected(bool selected)
    {
    }

    public override void OnDelete(bool playAnimation)
    {
    }

    public override void DeleteAnimation(Action completed)
    {
    }
}
