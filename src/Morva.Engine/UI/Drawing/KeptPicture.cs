using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.UI;

/// <summary>
/// Has what an object and its children draw kept as one picture, drawn again only when any of it changes, and otherwise shown as
/// one quad on whole pixels. For a list's rows: a row stacks a tile, art, a frame, text and buttons, which a software renderer
/// would otherwise blend pixel by pixel in every frame of a scroll; and for the panels of a screen that mostly rests over a 3D
/// view. Nested ones draw into the outermost.
/// </summary>
public sealed class KeptPicture : Component
{
    /// <summary>How far around its rectangle the picture reaches, for shadows and glows that stand out of it.</summary>
    internal const int Margin = 12;

    /// <summary>After changing in this many frames running, it is drawn as it stands for a while, as it moves of itself.</summary>
    private const int ChangesToGiveUp = 3;

    private const int FramesGivenUp = 30;

    // The pictures that hold a texture, and the frame in which each was last shown.
    private static readonly List<KeptPicture> s_holding = [];

    private DrawList _drawn = new();
    private DrawList _painting = new();
    private readonly List<int> _versions = [];
    private int _changesRunning;
    private int _givenUpUntil;
    private int _shownIn;

    /// <summary>How much further, in the object's own units, its children stand out of its rectangle, as a chip on its edge.</summary>
    public float Overhang { get; init; }

    /// <summary>Whether rows are kept so at all; off, each is drawn as it stands.</summary>
    internal static bool AreKept { get; set; } = true;

    /// <summary>How far around its rectangle the picture reaches, in pixels, at a scale of pixels to units.</summary>
    internal int MarginAt(float scale) => Margin + (int)MathF.Ceiling(Overhang * scale);

    /// <summary>The object's way to pixels and the clip around it, as the last frame placed it.</summary>
    internal Matrix3x2 ToPixels { get; set; }

    internal Rect Clip { get; set; }

    internal Texture? Picture { get; private set; }

    /// <summary>Whether the frame draws it as it stands rather than from its picture.</summary>
    internal bool IsGivenUp(int frame) => !AreKept || frame < _givenUpUntil;

    /// <summary>The list to paint this frame's triangles into, in the picture's own pixels.</summary>
    internal DrawList Begin(int frame)
    {
        _shownIn = frame;
        _painting.Clear();
        return _painting;
    }

    /// <summary>
    /// Takes what was painted, and tells whether the picture must be drawn again; false when it shows the same already, or when
    /// it cannot be kept this frame (a texture still being painted), in which case <paramref name="drawn"/> is null.
    /// </summary>
    internal bool End(int frame, int width, int height, out DrawList? drawn)
    {
        drawn = null;
        foreach (var batch in _painting.Batches)
        {
            if (batch.Texture.IsPaintingAhead || batch.Texture.IsDestroyed)
            {
                Forget();
                return false;
            }
        }

        if (Picture is { } held && held.Width == width && held.Height == height && IsSame())
        {
            _changesRunning = 0;
            drawn = _drawn;
            return false;
        }

        if (++_changesRunning >= ChangesToGiveUp)
        {
            (_changesRunning, _givenUpUntil) = (0, frame + FramesGivenUp);
            Forget();
            return false;
        }

        if (Picture is null || Picture.Width != width || Picture.Height != height)
        {
            Picture?.Destroy();
            Picture = new Texture(width, height) { Name = $"{Owner.Name} kept" };
            if (!s_holding.Contains(this))
                s_holding.Add(this);
        }
        (_drawn, _painting) = (_painting, _drawn);
        _versions.Clear();
        foreach (var batch in _drawn.Batches)
            _versions.Add(batch.Texture.Version);
        drawn = _drawn;
        return true;
    }

    // The same triangles from the same pictures, which have not changed since.
    private bool IsSame()
    {
        var now = _painting.Batches;
        var then = _drawn.Batches;
        if (now.Length != then.Length || !_painting.Vertices.SequenceEqual(_drawn.Vertices))
            return false;
        for (int i = 0; i < now.Length; i++)
        {
            if (now[i] != then[i] || (now[i].Texture.Version != CollectionsMarshal.AsSpan(_versions)[i] && !Atlas.IsPage(now[i].Texture)))
                return false;
        }
        return true;
    }

    /// <summary>Lets go of the pictures that no frame has shown for a while.</summary>
    internal static void LetGoUnseen(int frame)
    {
        for (int i = s_holding.Count - 1; i >= 0; i--)
        {
            var kept = s_holding[i];
            if (frame - kept._shownIn > FramesGivenUp || kept.Picture is null)
            {
                kept.Forget();
                s_holding.RemoveAt(i);
            }
        }
    }

    private void Forget()
    {
        Picture?.Destroy();
        Picture = null;
        _drawn.Clear();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Forget();
}
