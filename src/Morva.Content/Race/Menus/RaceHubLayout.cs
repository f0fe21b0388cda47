/*
 * Builds the hub where the player picks story, public or private races. Kind makes each card as
 * one large button tied to its scene, and Window sets the three side by side. The same buttons go
 * to RaceActionHandle, while the count badges and the bottom bar go to RaceMenuWindowController.
 * Only the public and private cards carry a badge.
 */
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The choice between the three kinds of race.</summary>
internal static class RaceHubLayout
{
    private const float CardHeight = 640;

    public static SceneObject Window()
    {
        var (publicCount, privateCount) = (Kit.Badge().Hidden(), Kit.Badge().Hidden());
        // The story card is the main one: 640 wide against 500 for the others, with a primary
        // button face. With two gaps of 40 the row is 640 + 500 + 500 + 80 = 1720 wide.
        var story = Kind("MENU_STORY_RACE", "RACE_HUB_STORY", "r_01", Icons.Trophy, SceneNameType.StoryRaceMenu, isMain: true);
        var open = Kind("MENU_PUBLIC_RACE", "RACE_HUB_PUBLIC", "r_10", Icons.Globe, SceneNameType.PublicRaceMenu)
            .Holding(publicCount);
        var invited = Kind("MENU_PRIVATE_RACE", "RACE_HUB_PRIVATE", "r_05", Icons.Friends, SceneNameType.PrivateRaceMenu)
            .Holding(privateCount);
        var bottom = Bars.Bottom();

        return Kit.Screen(
                "RaceMenu",
                Kit.Header("MENU_RACE", Kit.LeaveButton()),
                Ui.Row(story.Named("Story"), open.Named("Public"), invited.Named("Private")).Gap(40).At(Anchor.Center, 0, -36),
                bottom,
                Bars.Top())
            .With(new RaceActionHandle { buttonStoryRace = story, buttonPublicRace = open, buttonPrivateRace = invited })
            .With(new RaceMenuWindowController
            {
                rectBotBar = bottom.Rect,
                publicRaceNotificationHolder = publicCount,
                textNotification = publicCount.Label,
                privateRaceNotificationHolder = privateCount,
                textPrivateRaceCount = privateCount.Label,
            });
    }

    private static Button Kind(
        string titleKey, string aboutKey, string course, Glyph icon, SceneNameType scene, bool isMain = false)
    {
        // The negative offset lets the emblem hang 44 below the picture's lower edge. The space of
        // 28 that follows the picture in the card makes room for it.
        var picture = RaceArt.Photo(CoursePictures.Of(course)).Height(296)
            .Holding(Kit.Picture(Emblems.Disc(icon, isMain ? Power : Positive), 104).At(Anchor.Bottom, 0, -44));
        var card = Kit.Card(
            picture,
            Ui.Space(28),
            Kit.Title(titleKey).Centered().OneLine(),
            Kit.Body(aboutKey).Tinted(Muted).Centered().Grow(),
            RaceArt.ButtonFace(isMain ? ButtonStyle.Primary : ButtonStyle.Plain, isMain ? "RACE_HUB_CHOOSE" : "RACE_HUB_LOOK")
                .Height(80));
        // The whole card is what the player presses; the button face inside it is only drawn.
        return Kit.Pressable(titleKey, card.Gap(GapS).Pad(GapL).Size(isMain ? 640 : 500, CardHeight)).Until(scene);
    }
}
