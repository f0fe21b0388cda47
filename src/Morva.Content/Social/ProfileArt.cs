using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The pieces that the profile screens share: avatars in a gold ring, gender marks, the loading ring.</summary>
internal static class ProfileArt
{
    public static readonly Sprite TabNormal = Surfaces.Panel;
    public static readonly Sprite TabSelected = ButtonStyle.Green.Faces.Normal;

    /// <summary>Female, then male: the order in which the profile holds them.</summary>
    public static Sprite[] GenderMarks => [Emblems.Disc(Icons.Dam, Dam), Emblems.Disc(Icons.Sire, Sire)];

    /// <summary>An avatar in its ring, with a loading ring over it that starts hidden.</summary>
    public static (SceneObject Frame, Image Picture, SceneObject Loading) Avatar(float size)
    {
        var avatar = Kit.Avatar(size);
        var loading = Ui.Box(Kit.Spinner(size * 0.45f).At(Anchor.Center).Hidden()).Fill().Named("Loading");
        avatar.Owner.Holding(loading);
        return (avatar.Owner, avatar.Picture, loading);
    }

    /// <summary>A tab of the user-info window, with its icon over its name.</summary>
    public static Button Tab(string key, Glyph icon)
    {
        var face = Ui.Row(Kit.Icon(icon, 40, GoldLight), Kit.Strong(key).OnDark().OneLine())
            .Gap(12).Pad(GapL, 0, GapL, 0).Align(Anchor.Center).Height(88).Grow().Background(TabNormal);
        return Kit.Pressable(key, face);
    }
}
