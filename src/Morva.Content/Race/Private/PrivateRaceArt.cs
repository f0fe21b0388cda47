using Morva.Catalog;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The pictures of the private race screens: course types by their form code, classes, sexes and invitations.</summary>
internal static class PrivateRaceArt
{
    private const int EveryClass = 10;

    /// <summary>The course types of the creation form, "rt_01" and up, by the kind of their ground.</summary>
    public static Sprite? Track(string code) =>
        GameCatalog.Surfaces.FirstOrDefault(surface => PrivateSurfaceCode(surface.Id) == code) is { } surface
            ? Emblems.Surface(surface.Kind == SurfaceKind.Turf)
            : null;

    public static string PrivateSurfaceCode(int surfaceId) => "rt_0" + surfaceId;

    public static Sprite? Class(int classId) => classId switch
    {
        EveryClass => Emblems.Class(EveryClass, LocalizationManager.GetText("RACE_CLASS_ALL")),
        _ when GameCatalog.Classes.Find(classId) is not null => Emblems.Class(classId),
        _ => null,
    };

    /// <summary>Every sex, mares, sires.</summary>
    public static Sprite Gender(int position) => position switch
    {
        1 => Emblems.Disc(Icons.Dam, Dam),
        2 => Emblems.Disc(Icons.Sire, Sire),
        _ => Emblems.Disc(Icons.Horse, Positive),
    };

    /// <summary>Open to every player, or by invitation.</summary>
    public static Sprite Privacy(int position) => position == 1 ? Emblems.Disc(Icons.Lock, GoldDeep) : Emblems.Disc(Icons.Globe, Positive);

    public static SceneObject Lock() => Kit.Picture(Emblems.Disc(Icons.Lock, GoldDeep), 40).Owner.Named("InviteOnly").Hidden();

    public static SceneObject Mail() => Kit.Picture(Emblems.Disc(Icons.Mail, Fgp), 40).Owner.Named("Invited").Hidden();

    /// <summary>An invitation to a race that is by invitation only: the letter with a small lock on it.</summary>
    public static SceneObject MailWithLock() =>
        Ui.Box(Kit.Picture(Emblems.Disc(Icons.Mail, Fgp), 40), Kit.Picture(Emblems.Disc(Icons.Lock, GoldDeep), 22).At(Anchor.BottomRight, -4, -4))
            .Size(40, 40).Named("InvitedToPrivate").Hidden();
}
