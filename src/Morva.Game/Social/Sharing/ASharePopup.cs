namespace Morva.Game.Social;

/// <summary>What every share popup has round its card.</summary>
public sealed class ShareFrame
{
    public required Button share;
    public required Button copy;
    public required Button close;
    public required UIRect card;
    public required TextFadeAnim copied;

    /// <summary>Says where the shared picture went.</summary>
    public required Label outcome;
}

/// <summary>A popup with a card that can be shared as a picture, and a text that can be copied.</summary>
public abstract class ASharePopup<TProps> : AWindowController<TProps> where TProps : WindowProperties, new()
{
    private const string PictureFile = "shared img.png";

    public required ShareFrame frame;

    public Button btnShare => frame.share;

    public Button CopyButton => frame.copy;

    public Button btnClose => frame.close;

    public UIRect rectTakeScreenshot => frame.card;

    public TextFadeAnim txtCopied => frame.copied;

    public Label SharedText => frame.outcome;

    protected abstract string TextToCopy { get; }

    public void OnBtnCopy() => Screen.Clipboard = TextToCopy;

    public void OnCloseBtn() => UI_Close();

    public IEnumerator TakeScreenShot(UIRect rect)
    {
        var png = Screen.Capture(rect.PixelBounds);
        yield return png;
        DLog.Log("OnBtnShare");
        Share(LocalizationManager.GetText(ShareVariable.txtHashTag), png.Result, PictureFile);
    }

    /// <param name="path">Where the picture was saved; null when it could not be.</param>
    public void OnCompleteShare(string? path)
    {
        DLog.Log($"Share result: {path ?? "failed"}");
        SharedText.Text = path is null
            ? LocalizationManager.GetText("SHARE_FAILED")
            : LocalizationManager.Format("SHARE_SAVED", path);
    }

    protected void Share(string text, byte[]? png, string fileName)
    {
        OnCompleteShare(ShareSheet.Share(text, png, fileName));
        DLog.Log("do share");
    }

    protected void ShareCard()
    {
        txtCopied.Reset();
        StartRoutine(TakeScreenShot(rectTakeScreenshot));
    }

    /// <summary>What the Share button does: each popup names its own operation for it.</summary>
    protected abstract void OnShareClicked();

    protected override void AddListeners()
    {
        btnShare.Clicked.Add(OnShareClicked);
        CopyButton.Clicked.Add(OnBtnCopy);
        btnClose.Clicked.Add(OnCloseBtn);
    }

    protected override void OnPropertiesSet()
    {
        SharedText.Text = "";
        txtCopied.Reset();
    }
}
