namespace Morva.Engine.UI;

/// <summary>Something drawn in a rectangle, behind the object's children.</summary>
public abstract class Graphic : Component
{
    private readonly UIMesh _mesh = new();
    private (Rect Area, float PixelScale, int AtlasGeneration)? _builtFor;

    /// <summary>The colour that the graphic is multiplied by.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer hits this graphic's rectangle, however transparent it is.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Whether the graphic is room around a small control that takes the pointer for it: it gives way to any other control's art
    /// under it, but not to what the control itself stands on.
    /// </summary>
    public bool IsReach { get; set; }

    /// <summary>The tint of a control's hover, pressed or disabled look, on top of <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    internal UIMesh MeshAt(float pixelScale)
    {
        var key = (Owner.Rect.Arranged, pixelScale, Atlas.Generation);
        if (_builtFor == key)
            return _mesh;

        _builtFor = key;
        _mesh.Reset(pixelScale);
        Build(_mesh, key.Arranged);
        return _mesh;
    }

    /// <summary>Fills the empty mesh for the rectangle's area.</summary>
    protected abstract void Build(UIMesh mesh, Rect area);

    /// <summary>Has the mesh built again before it is next drawn.</summary>
    protected void Redraw() => _builtFor = null;

    /// <summary>Stores a setting and, if it changed, has the mesh built again.</summary>
    protected bool Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Redraw();
        return true;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Owner.Rect.Invalidate();

    /// <inheritdoc/>
    protected override void OnDisable() => Owner.Rect.Invalidate();

    /// <inheritdoc/>
    protected override void OnDestroy() => ReleaseMesh();

    /// <summary>Gives the mesh's arrays back for other graphics; it is built again, in new ones, before it is next drawn.</summary>
    protected void ReleaseMesh()
    {
        _builtFor = null;
        _mesh.Release();
    }
}
