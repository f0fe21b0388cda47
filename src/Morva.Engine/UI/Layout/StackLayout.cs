namespace Morva.Engine.UI;

/// <summary>Lays its children on top of each other, and is as large as the largest.</summary>
public sealed class StackLayout : Layout
{
    private protected override float MeasureInnerWidth(List<UIRect> items) => Widest(items);

    private protected override float MeasureInnerHeight(List<UIRect> items, float width)
    {
        var height = 0f;
        foreach (var item in items)
            height = Math.Max(height, item.PreferredHeight(WidthWithin(item, width)));
        return height;
    }

    private protected override void Arrange(List<UIRect> items, Rect area)
    {
        foreach (var item in items)
            PlaceWithin(item, area);
    }
}
