using System.Diagnostics.CodeAnalysis;

namespace Morva.Engine;

/// <summary>The system's web browser.</summary>
public static class Browser
{
    /// <summary>Whether a text is a whole http or https address.</summary>
    public static bool IsWebAddress(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens an http or https address and refuses any other. Only the host is logged, since a query may hold a token.</summary>
    public static bool Open(string? url)
    {
        if (!IsWebAddress(url, out var address))
        {
            Log.Warning("Refused to open a link that is not an http or https address.");
            return false;
        }

        Log.Info($"Opening a page of {address.Host} in the browser.");
        GameLoop.Current.Platform.OpenBrowser?.Invoke(address);
        return true;
    }
}
