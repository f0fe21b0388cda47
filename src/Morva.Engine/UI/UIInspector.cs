namespace Morva.Engine.UI;

/// <summary>
/// A label or a control that shows. Bounds are the pixels that masks leave of it; a control's text is that of its
/// labels.
/// </summary>
public sealed record VisibleElement(Component Element, string Text, Rect Bounds)
{
    /// <summary>Its object.</summary>
    public SceneObject Object => Element.Owner;

    /// <summary>Whether it is a label whose text reaches outside its rectangle.</summary>
    public bool IsOverflowing => Element is Label { IsOverflowing: true };

    /// <summary>Whether it is a label that left some of its text out.</summary>
    public bool IsTruncated => Element is Label { IsTruncated: true };
}

/// <summary>Reads what the screen shows, with or without a window: for tools and tests, and for the tour's hands, which keep clear of what shows.</summary>
public static class UIInspector
{
    private const float LeastVisibleAlpha = 0.01f;

    /// <summary>
    /// Every label with text and every control that shows, back to front. Being covered by something else does not
    /// count as hidden.
    /// </summary>
    public static List<VisibleElement> Visible()
    {
        var visible = new List<VisibleElement>();
        foreach (var element in UISystem.Current.Tree.Flatten().ToArray())
        {
            var bounds = Planar.Bounds(element.Object.Rect.Arranged, element.ToPixels).Intersect(element.Clip);
            if (bounds.IsEmpty || element.Alpha < LeastVisibleAlpha)
                continue;

            if (element.Element is Control control)
                visible.Add(new VisibleElement(control, TextOf(control), bounds));
            else if (element.Element is Label label && Shows(label))
                visible.Add(new VisibleElement(label, label.PlainText, bounds));
        }
        return visible;
    }

    private static bool Shows(Label label) => label is { Enabled: true, Alpha: >= LeastVisibleAlpha, PlainText.Length: > 0 };

    private static string TextOf(Control control) =>
        string.Join(' ', control.Owner.GetAllInChildren<Label>().Where(Shows).Select(label => label.PlainText));
}
