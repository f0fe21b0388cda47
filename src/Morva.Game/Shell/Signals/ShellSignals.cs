/*
 * Names the messages that concern the whole shell, such as language, music, connection, popups,
 * the top bar and the guide. They have no body: SignalHub creates one instance per class at its
 * first use, and listeners and publishers share it.
 */
namespace Morva.Game.Shell;

public sealed class GameSceneLoadFinishedSignal : ASignal;
/// <summary>
/// Separate from ServerLanguageChangeSignal, which concerns the texts that the server writes; a
/// listener to one does not hear the other.
/// </summary>
public sealed class LanguageChangeSignal : ASignal;

/// <summary>The server now writes its texts in the language just chosen: screens on show fetch theirs again.</summary>
public sealed class ServerLanguageChangeSignal : ASignal;

public sealed class LoginPopupSignal : ASignal;
public sealed class MessagePopupActiveSignal : ASignal<bool>;
public sealed class MusicStatusChangeSignal : ASignal<string, MusicStatus>;
public sealed class ReconnectedSignal : ASignal;
public sealed class TopReconnect : ASignal;
public sealed class SettingsPopupSignal : ASignal;
public sealed class MainMenuNavigateSignal : ASignal<ScreenIds>;
public sealed class CloseOnTopBarSignal : ASignal;
public sealed class UpdateCoinOnTapBarSignal : ASignal;
public sealed class UpdatePointOnTopBarSignal : ASignal;
public sealed class UpdateEnergySignal : ASignal;
public sealed class BuyCalendarSignal : ASignal;
public sealed class OnConfirmYesClickedSignal : ASignal;
public sealed class GuideLoadCompleteSignal : ASignal;
public sealed class IsCompletedSinal : ASignal<bool, int>;
public sealed class Deactiveignal : ASignal;
public sealed class AutoClickGuideSignal : ASignal<Guide>;
