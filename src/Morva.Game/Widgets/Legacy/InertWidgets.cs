namespace Morva.Game.Widgets;

// These only mean something on other platforms. Here they have no effect, so that a screen can carry them everywhere.

public sealed class WebGLOpenUrl : Component
{
    public static void OpenURLInExternalWindow(string url)
    {
    }

    public void OpenUrl(string url) => Log.Info($"Open url {url}");
}

public sealed class WebGLHandler : Component;

public sealed class HideButtonWhenOnPC : Component
{
    public bool isLockScript;
}

public sealed class ImageSliderUI : Component
{
    public Image? m_imageSlider;

    public void UpdateSlider(int current, int maximum)
    {
    }
}
