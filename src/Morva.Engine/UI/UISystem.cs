namespace Morva.Engine.UI;

/// <summary>Ties the UI into a loop's frame. It comes into being with the first canvas.</summary>
internal sealed class UISystem
{
    private Vector2 _paintedSize;
    private bool _sceneChanged;

    public UISystem()
    {
        var loop = GameLoop.Current;

        // A new scene's pictures and glyphs would otherwise land among the last ones', on a page of their own for those that
        // no longer fit, and every change of page is another batch.
        loop.Stage.Loaded += _ => _sceneChanged = true;
        loop.Hook(Phase.Input, Pointer.Step);
        loop.Hook(Phase.Input, Focus.Step);
        loop.Hook(Phase.Layout, Tree.Arrange);
        loop.Hook(Phase.PrepareDraw, Paint);
    }

    public static UISystem Current => GameLoop.Current.Service<UISystem>();

    public UITree Tree { get; } = new();

    public PointerRouter Pointer { get; } = new();

    public FocusRouter Focus { get; } = new();

    private void Paint()
    {
        if (_paintedSize != Screen.Size || _sceneChanged)
            Atlas.Clear();
        else
            Atlas.Trim();
        (_paintedSize, _sceneChanged) = (Screen.Size, false);

        var list = GameLoop.Current.DrawList;
        list.Clear();
        UIPainter.Paint(Tree.Flatten(), list);
    }
}
