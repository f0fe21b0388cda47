using Morva.Engine;
using Morva.Engine.UI;

namespace Morva.Tests;

/// <summary>A headless loop with a canvas, and a player who uses the real pointer and keys. At the default size a unit is a pixel.</summary>
public sealed class UIRig : IDisposable
{
    /// <param name="renderer">One that takes the frames, for what only happens where there is a renderer.</param>
    public UIRig(int width = 1920, int height = 1080, Engine.Graphics.IRenderer? renderer = null)
    {
        Window = new VirtualWindow(width, height);
        Loop = new GameLoop(new Platform { Window = Window, Renderer = renderer });
        Canvas = Scenes.Add(Ui.Canvas("Canvas"));
    }

    public VirtualWindow Window { get; }

    public GameLoop Loop { get; }

    public Canvas Canvas { get; }

    public static Vector2 Middle(SceneObject target) => target.Rect.PixelBounds.Center;

    public T Show<T>(T item) where T : IPlaceable
    {
        Canvas.Owner.AddChild(item.Rect.Owner);
        Loop.RunFrames(1);
        return item;
    }

    public SceneObject Find(string name) => Scenes.Find(name) ?? throw new InvalidOperationException($"No '{name}' is active.");

    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        Input.Send(events);
        Loop.RunUntil(() => !Input.HasPendingEvents);
    }

    public void Press(Vector2 pixel) => Send(InputEvent.PointerMove(pixel), InputEvent.PointerDown);

    public void Release() => Send(InputEvent.PointerUp);

    public void Click(SceneObject target) => Click(Middle(target));

    public void Click(Vector2 pixel)
    {
        Press(pixel);
        Release();
    }

    public void ClickText(string text) => Click(UIInspector.Visible().Last(element => element.Text == text).Bounds.Center);

    /// <summary>Presses, moves evenly over some frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            Send(InputEvent.PointerMove(from + by * frame / frames));
        Release();
    }

    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Holds the keys down in order and lets them go in reverse.</summary>
    public void Tap(params Key[] chord) => Send([.. chord.Select(InputEvent.KeyDown), .. Enumerable.Reverse(chord).Select(InputEvent.KeyUp)]);

    public void Dispose() => Loop.Dispose();
}
