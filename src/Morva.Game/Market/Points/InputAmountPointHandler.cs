/*
 * Checks the amount typed for one kind of point and reports whether it can be sent. Init hooks up
 * the text field, after which each change runs through OnAmountChanged, which either rewrites the
 * text or accepts it as it stands. An accepted text settles the stored verdict, which then goes
 * out by signal and to the send-state handler.
 */
using System.Globalization;

namespace Morva.Game.Market;

/// <summary>The field for an amount of one kind of point. It clips what is typed to what is available.</summary>
public sealed class InputAmountPointHandler : Component
{
    private const float InactiveOpacity = 0.4f;

    public required PointType pointType;
    public required TextField _ipfAmountPoint;
    public required Label _txtMessageVerify;
    public required Label _txtOriginAmountPoint;
    public Label? _txtMessageStateAmountPoint;
    public List<Image> deposHightLight = [];

    /// <summary>
    /// Whether an emptied field shows the "empty" message. Focus and RefreshStatusInputAmountPoint
    /// both set it, so clearing a field that has lost focus stays silent.
    /// </summary>
    private bool _isCanCheckInputAmount;
    private BaseButtonSendCheckStateHandler? baseButtonSendCheckStateHandler;

    /// <summary>Whether the field holds an amount that can be sent.</summary>
    public bool wasVerifyCache { get; private set; }

    public TextField _IpfAmountPoint => _ipfAmountPoint;

    private int _originAmountPoint;

    /// <summary>The amount available.</summary>
    public int _OriginAmountPoint
    {
        get => _originAmountPoint;
        // Updates the label as well; text already in the field meets the new limit only at its
        // next change.
        set
        {
            _originAmountPoint = value;
            _txtOriginAmountPoint.SetNumber(value, "N0");
        }
    }

    /// <summary>
    /// Clears the field before subscribing, so this first reset does not reach OnAmountChanged.
    /// </summary>
    public void Init(BaseButtonSendCheckStateHandler sendState)
    {
        baseButtonSendCheckStateHandler = sendState;
        ResetUIToDefault();
        _ipfAmountPoint.Changed.Add(OnAmountChanged);
        _ipfAmountPoint.Selected.Add(_ => SetFocused(true));
        _ipfAmountPoint.Deselected.Add(_ => SetFocused(false));
    }

    public void ResetUIToDefault()
    {
        _txtMessageVerify.Text = "";
        _ipfAmountPoint.Text = "";
    }

    public void ActiveInput(bool active)
    {
        var color = Color.White.WithAlpha(active ? 1 : InactiveOpacity);
        _ipfAmountPoint.Interactable = active;
        _ipfAmountPoint.Target?.Color = color;
        DLog.Log($"Amount input active: {active}, colour {color}");
    }

    public void RefreshStatusInputAmountPoint(bool ready)
    {
        _ipfAmountPoint.Interactable = ready;
        // Set before the reset below, since clearing the text can raise OnAmountChanged, which
        // reads this flag.
        _isCanCheckInputAmount = ready;
        _txtMessageStateAmountPoint?.Text =
            LocalizationManager.GetText(ready ? "MS_INPUT_WITH_DRAW_READY" : "MS_INPUT_WITH_DRAW_WAITING");
        ResetUIToDefault();
    }

    /// <summary>
    /// "12500" gives "12,500"; an empty or unreadable text gives null.
    /// </summary>
    public string? GetAmountPointFormatByN0() =>
        long.TryParse(_ipfAmountPoint.Text, out var amount) ? amount.ToString("N0", CultureInfo.InvariantCulture) : null;

    protected override void OnDisable() => Highlight(false);

    private void SetFocused(bool focused)
    {
        if (!focused)
            _txtMessageVerify.Text = "";
        _isCanCheckInputAmount = focused;
        Highlight(focused);
    }

    private void Highlight(bool shown) => deposHightLight.ForEach(image => image.Owner.SetActive(shown));

    // Correcting the text raises this again, and that later run has the last word.
    private void OnAmountChanged(string text)
    {
        if (text.Length > 0)
            _txtMessageVerify.Text = "";
        else if (_isCanCheckInputAmount)
            _txtMessageVerify.Text = LocalizationManager.GetText("CMP_MESSAGE_INPUT_EMPTY_TEXT");

        if (text.StartsWith('-'))
        {
            _ipfAmountPoint.Text = text[1..];
            return;
        }

        // With 500 available, "800" is rewritten to "500", which then passes. Text too large for
        // an int does not parse, so it is left unclipped and counts as not sendable.
        var isPositive = int.TryParse(text, out var amount) && amount >= 1;
        if (isPositive && amount > _OriginAmountPoint)
        {
            // The floor of 0 matters: a negative limit would write a minus sign, which the branch
            // above strips, and the two corrections could go on undoing each other.
            _ipfAmountPoint.Text = Math.Max(0, _OriginAmountPoint).ToString(CultureInfo.InvariantCulture);
            return;
        }

        // Stored before the two notifications, so a receiver that reads it sees the new verdict.
        // Free_Ticket goes out in place of the field's own kind when the amount cannot be sent.
        wasVerifyCache = isPositive;
        Signals.Get<CheckDepositButton>().Dispatch(isPositive ? pointType : PointType.Free_Ticket);
        baseButtonSendCheckStateHandler?.HandleCheckState();
    }
}
