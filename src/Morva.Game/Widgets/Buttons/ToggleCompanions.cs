/*
 * Changes the size or text colour of an object with the state of a toggle. A subclass finds its
 * toggle and records the resting look in Awake, which has to come before OnEnable subscribes;
 * Start then applies the state the toggle already has, and Changed brings the later ones. The last
 * class stands apart and is told the state by its caller.
 */
namespace Morva.Game.Widgets;

/// <summary>Follows a toggle's state while enabled.</summary>
public abstract class ToggleCompanion : Component
{
    /// <summary>
    /// Set by the subclass in Awake. Without a toggle nothing is subscribed and Start applies the
    /// off look.
    /// </summary>
    protected Toggle? myToggle;

    protected abstract void Apply(bool isOn);

    protected override void Start() => Apply(myToggle is { IsOn: true });

    protected override void OnEnable() => myToggle?.Changed.Add(Apply);

    protected override void OnDisable() => myToggle?.Changed.Remove(Apply);
}

/// <summary>Enlarges its own toggle a little while that is on.</summary>
public sealed class ButtonScaleWhenClicked : ToggleCompanion
{
    /// <summary>
    /// Factors for width and height: a toggle of 100 by 50 becomes 100 by 54 with this one, 105 by
    /// 50 with the other.
    /// </summary>
    private static readonly Vector2 Taller = new(1, 1.08f);
    private static readonly Vector2 Wider = new(1.05f, 1);

    public bool isScaleVerticle;

    private UIRect? myRect;

    // The size at creation, which is the size while off.
    private float curWidth;
    private float curHeight;

    protected override void Awake()
    {
        myToggle = Owner.Get<Toggle>();
        myRect = Owner.Rect;
        (curWidth, curHeight) = (myRect.Size.X, myRect.Size.Y);
    }

    protected override void Apply(bool isOn)
    {
        // Always scaled from the recorded size, so repeated switching does not add up.
        var rest = new Vector2(curWidth, curHeight);
        myRect?.Size = isOn ? rest * (isScaleVerticle ? Taller : Wider) : rest;
    }
}

/// <summary>Turns its own text white while the parent's toggle is on.</summary>
public sealed class FontColorChangeWhenClicked : ToggleCompanion
{
    private static readonly Color clickedColor = Color.White;

    private Label? myText;
    private Color curColor;

    protected override void Awake()
    {
        myToggle = Owner.Parent?.Get<Toggle>();
        myText = Owner.Get<Label>();
        // The colour at creation is the one that comes back when the toggle goes off.
        curColor = myText?.Color ?? clickedColor;
    }

    protected override void Apply(bool isOn) => myText?.Color = isOn ? clickedColor : curColor;
}

public sealed class ModifiedFontColorChangeWhenClick : Component
{
    public required Label textNeedToChange;
    public required Color activeColor;
    public required Color disableColor;

    public void ChangeColor(bool active) => textNeedToChange.Color = active ? activeColor : disableColor;
}
