namespace Morva.Engine.UI;

/// <summary>
/// Pulling a vertical scroll view down past its top far enough and letting go asks for its content again. An indicator above the
/// content grows and turns with the pull, and spins until the owner says the refresh has ended. Put it on the view's object.
/// </summary>
public sealed class PullToRefresh : Component
{
    private const float TurnPerPull = 300;
    private const float SpinDegreesPerSecond = 360;
    private const float SmallestScale = 0.4f;

    private bool _armed;
    private float _spin;

    /// <summary>The view that is pulled.</summary>
    public required ScrollView View { get; init; }

    /// <summary>Shown while the view is pulled down and while it refreshes; it stays in place at the viewport's top.</summary>
    public SceneObject? Indicator { get; init; }

    /// <summary>How far past its top the view must be pulled, in units, for a release to refresh.</summary>
    public float Threshold { get; set; } = 80;

    /// <summary>Raised once when a release asks for a refresh; nothing more is raised until <see cref="EndRefreshing"/>.</summary>
    public UIEvent Refreshing { get; } = new();

    public bool IsRefreshing { get; private set; }

    /// <summary>How much of <see cref="Threshold"/> the view is pulled past its top, from 0 to 1.</summary>
    public float Pull => Math.Clamp(-View.Offset.Y / Threshold, 0, 1);

    /// <summary>The content has come: the indicator goes and the next pull may refresh again.</summary>
    public void EndRefreshing()
    {
        IsRefreshing = false;
        _spin = 0;
        ShowIndicator();
    }

    /// <inheritdoc/>
    protected override void Awake() => ShowIndicator();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _armed = false;
        EndRefreshing();
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (View.IsDragging)
        {
            _armed = !IsRefreshing && Pull >= 1;
        }
        else if (_armed)
        {
            _armed = false;
            IsRefreshing = true;
            Refreshing.Invoke();
        }

        if (IsRefreshing)
            _spin = (_spin + SpinDegreesPerSecond * Time.UnscaledDelta) % 360;
        ShowIndicator();
    }

    private void ShowIndicator()
    {
        if (Indicator is null || !Indicator.IsAlive())
            return;

        // Once let go short of a refresh, the view springs back without it.
        var pull = IsRefreshing ? 1 : View.IsDragging ? Pull : 0;
        Indicator.SetActive(pull > 0);
        Indicator.LocalScale = Vector3.One * (SmallestScale + (1 - SmallestScale) * pull);
        Indicator.LocalRotation = Rotations.Euler(0, 0, -(IsRefreshing ? _spin : pull * TurnPerPull));
    }
}
