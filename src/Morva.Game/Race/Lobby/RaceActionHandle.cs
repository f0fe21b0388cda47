/*
 * Wires three buttons to static handlers for as long as the component lives; each handler clears
 * shared race state on the singleton managers first and only then requests the menu scene.
 */
namespace Morva.Game.Race;

/// <summary>The ways to the three race menus. Each forgets the race that was chosen last, so the menu opens on its own list.</summary>
public sealed class RaceActionHandle : Component
{
    public required Button buttonStoryRace;
    public required Button buttonPublicRace;
    public required Button buttonPrivateRace;

    public static void OnStoryRace()
    {
        RaceStoryManager.Instance.lastSelectRaceStory = null;
        // Skipped when no manager instance exists, so the scene change below still runs.
        HorseRaceStoryDataManager.Instance?.IsPublicRaceLive = false;
        GameSceneManager.Instance.GoToScene(SceneNameType.StoryRaceMenu);
    }

    public static void OnPublicRace()
    {
        RaceStoryManager.Instance.lastSelectRaceStory = null;
        // Drops the loaded race detail as well, which the story and private handlers leave in
        // place.
        ListUsersRacingManager.Instance.PublicRaceData = null;
        GameSceneManager.Instance.GoToScene(SceneNameType.PublicRaceMenu);
    }

    public static void OnPrivateRace()
    {
        RaceStoryManager.Instance.lastSelectRaceStory = null;
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceMenu);
    }

    protected override void Awake()
    {
        // Named methods, not lambdas, so OnDestroy can pass equal delegates to Remove.
        buttonStoryRace.Clicked.Add(OnStoryRace);
        buttonPublicRace.Clicked.Add(OnPublicRace);
        buttonPrivateRace.Clicked.Add(OnPrivateRace);
    }

    protected override void OnDestroy()
    {
        buttonStoryRace.Clicked.Remove(OnStoryRace);
        buttonPublicRace.Clicked.Remove(OnPublicRace);
        buttonPrivateRace.Clicked.Remove(OnPrivateRace);
    }
}
