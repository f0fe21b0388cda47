/*
 * Holds the reply messages as string constants and lists them by reflection. Dispatcher and
 * EnvelopedRefusals hand a constant to Dispatcher.Envelope as its message, so the string reaches
 * the client and the constant's name does not. A new public string constant joins All without
 * being registered anywhere. Because the constants are public, another assembly that uses one
 * copies its value when compiled and must be rebuilt after the value changes.
 */
using System.Reflection;

namespace Morva.LocalServer;

/// <summary>Every message that the server can send. Each is a localization key with a text in both languages.</summary>
public static class MessageKeys
{
    /// <summary>
    /// Dispatcher.Reply pairs this with status 200 and error 0, whereas a returned Refusal puts its
    /// own status in both places.
    /// </summary>
    public const string Success = "success";
    /// <summary>
    /// Covers requests turned away before a handler runs, so the status beside it tells the cases
    /// apart. For example, a bare 414 from the web server leaves EnvelopedRefusals as HTTP 200 with
    /// 414 as both status and error.
    /// </summary>
    public const string InvalidRequest = "invalid_request";
    public const string Unauthorized = "unauthorized";
    public const string Maintenance = "maintenance";
    /// <summary>
    /// Dispatcher.Answer sends this with HTTP status 500 as well as 500 in the envelope. The
    /// exception's text goes to LogError and not into the reply.
    /// </summary>
    public const string InternalServerError = "internal_server_error";
    public const string FeatureNotAvailable = "feature_not_available";
    public const string InvalidClient = "invalid_client";
    public const string InvalidEmailOrPassword = "invalid_email_or_password";
    public const string UserNotFound = "user_not_found";
    public const string IntroductionIsInvalid = "introduction_is_invalid";
    public const string CannotAddYourselfAsFriend = "cannot_add_yourself_as_friend";
    public const string AlreadyFriends = "already_friends";
    public const string FriendRequestAlreadySent = "friend_request_already_sent";
    public const string FriendRequestNotFound = "friend_request_not_found";
    public const string NotFriends = "not_friends";
    public const string NotEnoughPoint = "not_enough_point";
    public const string PointLimitExceeded = "point_limit_exceeded";
    public const string NotEnoughStamina = "not_enough_stamina";
    public const string StaminaIsFull = "stamina_is_full";
    public const string GuideNotFound = "guide_not_found";
    public const string CannotGetRewardTwiceEachGuide = "cannot_get_reward_twice_each_guide";
    /// <summary>
    /// The text sent also contains "already", which the constant's name leaves out, so search by
    /// value when starting from a reply.
    /// </summary>
    public const string TutorialRewardReceived = "tutorial_reward_already_received";
    public const string StableIsFull = "stable_is_full";
    public const string StableIsAtMaxCapacity = "stable_is_at_max_capacity";
    public const string HorseNotFound = "horse_not_found";
    public const string HorseIsLocked = "horse_is_locked";
    public const string HorseIsPony = "horse_is_pony";
    public const string HorseIsRetired = "horse_is_retired";
    public const string ThisHorseIsCuring = "this_horse_is_curing";
    public const string HorseIsNotCuring = "horse_is_not_curing";
    public const string HorseDoesNotNeedCure = "horse_does_not_need_cure";
    public const string WrongCurePlace = "wrong_cure_place";
    public const string HorseWasFedThisWeek = "horse_was_fed_this_week";
    public const string ItemNotFound = "item_not_found";
    public const string HorseStatusNotEnoughToJoinThisRace = "horse_status_not_enough_to_join_this_race";
    public const string HorseClassNotMatch = "horse_class_not_match";
    public const string SkillNotLearned = "skill_not_learned";
    public const string NotEnoughSkillSlots = "not_enough_skill_slots";
    public const string CardNotFound = "card_not_found";
    public const string ExceededCardsOfUserLimit = "exceeded_cards_of_user_limit";
    public const string CardIsAtMarket = "card_is_at_market";
    public const string CardCannotBeConverted = "card_cannot_be_converted";
    public const string NotEnoughTicket = "not_enough_ticket";
    public const string GachaNotFound = "gacha_not_found";
    public const string RaceNotFound = "race_not_found";
    public const string RaceNotStarted = "race_not_started";
    public const string RaceResultIsImpossible = "race_result_is_impossible";
    /// <summary>
    /// A different key from HorseIsRetired, whose value is "horse_is_retired"; swapping the two
    /// changes the message that the client receives.
    /// </summary>
    public const string ThisHorseIsRetired = "this_horse_is_retired";
    public const string RaceIsFull = "race_is_full";
    public const string RaceRegistrationIsClosed = "race_registration_is_closed";
    public const string RaceNotFinished = "race_not_finished";
    public const string RecordNotFound = "record_not_found";
    public const string SignInTooOften = "sign_in_too_often";
    public const string IdempotencyKeyReused = "idempotency_key_reused";
    public const string MailNotFound = "mail_not_found";
    public const string MailHasUnclaimedReward = "mail_has_unclaimed_reward";
    public const string MissionNotFound = "mission_not_found";
    public const string MissionNotCompleted = "mission_not_completed";
    public const string MissionAlreadyClaimed = "mission_already_claimed";
    public const string LoginBonusNotDue = "login_bonus_not_due";
    public const string HorseIdLocked = "horse_id_locked";
    public const string HorseStatusNotEnough = "horse_status_not_enough";
    public const string TrainingLimitExceededInWeek = "training_limit_exceeded_in_week";
    public const string YourHorseReachesTheTrainingLimit = "your_horse_reaches_the_training_limit";
    public const string TrainerNotFound = "trainer_not_found";
    public const string TrainerIsLocked = "trainer_is_locked";
    public const string TrainerAlreadyOwned = "trainer_already_owned";
    public const string BreedingTokenInvalid = "breeding_token_invalid";
    public const string CardCannotBreed = "card_cannot_breed";
    public const string CardCannotBreedAsThis = "card_cannot_breed_as_this";
    public const string CardCannotBeRecovered = "card_cannot_be_recovered";
    /// <summary>
    /// Name and value use different words here and in TackNotOwned: the client receives "outfit",
    /// and renaming the constant leaves the reply as it is.
    /// </summary>
    public const string TackAlreadyOwned = "outfit_already_owned";
    public const string TackNotOwned = "outfit_not_owned";
    public const string HorseIsAlreadyNamed = "horse_is_already_named";
    public const string HorseNameIsInvalid = "horse_name_is_invalid";

    /// <summary>
    /// Constants count as static fields, so GetFields finds them, and GetValue takes null because
    /// no instance is involved. All is itself a property and so stays out of its own list. A
    /// private constant would be missed, a field of another type is dropped by OfType, and two
    /// constants with equal values would both be listed. The query is lazy and runs its reflection
    /// again at each enumeration, and the order of the fields is not guaranteed.
    /// </summary>
    public static IEnumerable<string> All =>
        typeof(MessageKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(key => key.GetValue(null)).OfType<string>();
}
