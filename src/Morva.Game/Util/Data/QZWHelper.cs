using System.Globalization;
using System.Net.NetworkInformation;

namespace Morva.Game.Util;

/// <summary>Small scene, camera and score routines.</summary>
public static class QZWHelper
{
    public const char SCORE_FORMAT_SYMBOL = ' ';

    /// <summary>A depth from which on <see cref="GetUIPosition"/> keeps the point's own.</summary>
    public const float OwnDepth = 1_000_000f;

    public static T? FindChildRecursive<T>(SceneObject root, string name) where T : class =>
        root.Descendants(includeInactive: true).Where(child => child.Name == name)
            .Select(child => child.Get<T>()).OfType<T>().FirstOrDefault();

    public static bool IsOnline() => NetworkInterface.GetIsNetworkAvailable();

    public static Vector3 GetScreenPosition(SceneObject node, Camera camera, Vector3 vOffset) =>
        camera.WorldToScreen(node.Position + vOffset);

    public static Vector3 GetUIPosition(SceneObject node, Camera fromCamera, Camera toCamera, float fZ)
    {
        var pixel = fromCamera.WorldToScreen(node.Position);
        return toCamera.ViewportToWorld(new Vector3(pixel.AsVector2() / toCamera.PixelSize, fZ >= OwnDepth ? pixel.Z : fZ));
    }

    public static long GenerateUUID()
    {
        var product = Guid.NewGuid().ToByteArray().Aggregate(1L, (total, part) => unchecked(total * (part + 1)));
        var id = unchecked(product - Time.UtcNow.Millisecond * 1000L);
        return id == long.MinValue ? id : Math.Abs(id);
    }

    /// <summary>
    /// Appends the score in groups of three digits, with one sign in front of a negative one: a sign before each group would
    /// read as several numbers.
    /// </summary>
    public static void FormatScoreString(ref string text, long nScore, string? szSuffix) =>
        text += nScore.ToString("N0", CultureInfo.InvariantCulture).Replace(',', SCORE_FORMAT_SYMBOL) + szSuffix;

    /// <summary>Marks a value as knowingly unused.</summary>
    public static void Ignore<T>(T value)
    {
    }
}
