namespace Morva.Engine.UI;

/// <summary>Ties the UI into a loop's frame. It comes into being with the first canvas.</summary>
internal sealed class UISystem
{
    private Vector2 _paintedSize;

    public UISystem()
    {
        var loop = GameLoop.Current;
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
        if (_paintedSize != Screen.Size)
            Atlas.Clear();
        else
            Atlas.Trim();
        _paintedSize = Screen.Size;

        var list = GameLoop.Current.DrawList;
        list.Clear();
        UIPainter.Paint(Tree.Flatten(), list);
    }
}
