using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Net;

/// <summary>
/// A request as a screen makes it: covers the screen, sends, reads the envelope, reports a refusal, and after a lost
/// connection offers to reconnect and sends again. Once the screen is gone, none of its handlers run.
/// </summary>
/// <example><code>
/// ServerCall.For(this, GameCenter.Instance.GetHorseDetail(horseId)).Send&lt;HorseDetailData&gt;(ShowHorse);
/// </code></example>
public sealed class ServerCall : IRequestWatcher
{
    private const int MostUselessReplies = 3;
    private const int ServerErrorStatus = 500;
    private const int NoAnswerStatus = 0;
    /// <summary>The message of an accepted reply.</summary>
    public const string Success = "success";

    private readonly Component owner;
    private readonly ServerRequest request;
    private readonly string requestKey = RequestKeys.New();
    private readonly List<(Func<BaseServerResultDataModel, bool> Matches, Action<BaseServerResultDataModel> Handle)> refusals = [];
    private Action<bool>? cover = GameLoop.Current.Service<WaitingCover>().Show;
    private KeptCover? kept;
    private Action? onFailure;
    private Action<ErrorCode>? onFailureCode;
    private Action? onLost;
    private Action? onUnreadable;
    private Action? onReconnected;
    private Action<string>? onFailureKey;
    private Action<bool>? onProbed;
    private Func<bool> accept = () => true;
    private LatestRequest? kind;
    private int turn;
    private bool isSilent;
    private bool retries = true;
    private bool offersReconnect = true;
    private UnreadableLoss? unreadableLoss;
    private bool refusalIsLost;
    private bool textAsItCame;
    private bool judgesByMessage;
    private bool tellsTimeouts;
    private bool insists;
    private bool hearsServerErrors;
    private bool leavesServerErrors;
    private bool failsAsNetwork;
    private bool announcesReconnect;
    private int uselessReplies;
    private bool isOpen;
    private string replyText = "";

    private ServerCall(Component owner, ServerRequest request)
    {
        this.owner = owner;
        this.request = request;
    }

    /// <param name="request">Starts one request with the callback that it is given. It runs again for a retry.</param>
    public static ServerCall For(Component owner, ServerRequest request) => new(owner, request);

    /// <summary>Covers the screen with the waiting popup for a moment of real time, beside whatever requests cover it.</summary>
    public static void CoverFor(float seconds)
    {
        Cover(true);
        Tween.Delay(seconds, () => Cover(false));
    }

    /// <summary>
    /// Runs <paramref name="then"/> once the server answers its health check, behind the waiting popup. Whatever keeps the
    /// answer from coming, a server error too, offers to reconnect, and checks again once reconnected: the screens that wait on
    /// this have often closed themselves already, and nothing else would lead on from it.
    /// </summary>
    public static void OnceReachable(Component owner, Action then) =>
        For(owner, GameCenter.Instance.CheckConnection)
            .HearingServerErrors()
            .OnFailureAsReplied(_ => UIManager.Instance.ShowReconnectPopup(() => OnceReachable(owner, then)))
            .Send(then);

    /// <summary>Raises or lowers the waiting popup beside whatever requests cover it; each raise wants its own lowering.</summary>
    public static void Cover(bool shown) => GameLoop.Current.Service<WaitingCover>().Show(shown);

    /// <summary>Leaves the screen usable while the request is under way.</summary>
    public ServerCall Uncovered()
    {
        cover = null;
        return this;
    }

    /// <summary>Shows and hides the screen's own overlay in place of the waiting popup.</summary>
    public ServerCall CoveredBy(SceneObject overlay)
    {
        cover = overlay.SetActive;
        return this;
    }

    /// <summary>
    /// Raises the waiting popup <paramref name="opensAfter"/> seconds of real time after the request goes, and takes it down
    /// <paramref name="closesAfter"/> seconds after the answer, whatever the answer says: for a screen that lets its first
    /// requests land before it covers itself, or stays covered while what it asked for settles. The popup never comes down
    /// before it went up, even where the answer came first.
    /// </summary>
    public ServerCall CoverTimed(float opensAfter, float closesAfter)
    {
        cover = shown =>
        {
            if (shown)
                After(opensAfter, () => Cover(true));
            else
                After(Math.Max(opensAfter, closesAfter), () => Cover(false));
        };
        return this;
    }

    /// <summary>Runs <paramref name="then"/> after that many seconds of real time, or at once for none.</summary>
    private static void After(float seconds, Action then)
    {
        if (seconds > 0)
            Tween.Delay(seconds, then);
        else
            then();
    }

    /// <summary>
    /// Keeps the waiting popup up past the answer, for a flow whose last step comes after it, such as the OK of the notice that
    /// the answer opens: a handler hands that step to <see cref="KeptCover.Until"/>, and the popup comes down once it has run.
    /// An attempt whose handlers hand on no step, a failure that the call tells itself too, takes it down as it ends.
    /// </summary>
    public ServerCall KeepsCover(out KeptCover kept)
    {
        var held = this.kept = kept = new KeptCover();
        cover = shown =>
        {
            if (shown)
                held.Raise();
        };
        return this;
    }

    /// <summary>For a refresh in the background: no cover, and no popup for a refusal or a lost connection.</summary>
    public ServerCall Silent()
    {
        isSilent = true;
        return Uncovered();
    }

    /// <summary>Covers the screen as usual, but says nothing of a refusal or a lost connection: for a request whose answer is not needed.</summary>
    public ServerCall Quiet()
    {
        isSilent = true;
        return this;
    }

    /// <summary>
    /// Offers to reconnect but leaves the asking again to the player: for requests that must not be made twice, and reads that
    /// a screen asks again itself. It tells the other screens nothing of the reconnection: a change whose reply was lost, which
    /// may have been carried out all the same, adds <see cref="AnnouncesReconnect"/>, so that the bars show what the server did
    /// before the player asks again.
    /// </summary>
    public ServerCall WithoutRetry()
    {
        retries = false;
        return this;
    }

    /// <summary>Once reconnected, carries on with the screen's own step in place of asking again, such as loading the scene anew.</summary>
    public ServerCall ThenOnReconnect(Action continueAction)
    {
        onReconnected = continueAction;
        retries = false;
        return this;
    }

    /// <summary>
    /// Once reconnected after a lost connection, tells the other screens through <see cref="ReconnectedSignal"/>, so that the
    /// top bar reads the balances and the calendar again, the card shop its balances and the training window its horses: for
    /// the tack and story race requests, and every change that is not asked again (<see cref="WithoutRetry"/>), after which
    /// what the player owns may have changed unseen. A reply that came but could not be read lost no connection, and tells nobody, unless the call takes
    /// it wholly for a lost one (<see cref="UnreadableLoss.Wholly"/>). Other requests leave the other screens as they are: asked
    /// again, their own reply shows what changed.
    /// </summary>
    public ServerCall AnnouncesReconnect()
    {
        announcesReconnect = true;
        return this;
    }

    /// <summary>
    /// Takes every failure that no handler took, a refusal too, for a lost connection: the player is offered to reconnect, and
    /// once reconnected <paramref name="step"/> runs, such as asking for the same page again or going back to the first one.
    /// </summary>
    public ServerCall ReconnectAndRepeat(Action step)
    {
        refusalIsLost = true;
        return ThenOnReconnect(step).UnreadableAsLost();
    }

    /// <summary>
    /// Takes every failure that no handler took, a refusal too, for a lost connection, and asks again, the same request, once
    /// reconnected: for a report that the screen cannot leave without, as often as the player confirms.
    /// </summary>
    public ServerCall ReconnectAndRepeat()
    {
        refusalIsLost = true;
        return UnreadableAsLost();
    }

    /// <summary>
    /// Shows what a failure says as it came in the message popup, not looked up as a key: a refusal's message, and the failure
    /// text of a lost connection that offers no reconnect or of a reply that cannot be read, such as "network_error". Only a
    /// time-out that the call tells (<see cref="TimeoutTold"/>) is looked up.
    /// </summary>
    public ServerCall TextAsItCame()
    {
        textAsItCame = true;
        return this;
    }

    /// <summary>
    /// Tells every failure of the transport, a time-out too, as "network_error", as a request whose own handler reads the reply
    /// reports it.
    /// </summary>
    public ServerCall LostAsNetwork()
    {
        failsAsNetwork = true;
        return this;
    }

    /// <summary>
    /// Tells a request that timed out, or a server whose certificate the game refused, in the message popup by its key looked
    /// up, on a call that shows its other failures as they came too: only an unreachable server is offered a reconnect.
    /// </summary>
    public ServerCall TimeoutTold()
    {
        tellsTimeouts = true;
        return this;
    }

    /// <summary>Takes a reply for a success by its message "success" alone, whatever its status, and any other for a refusal.</summary>
    public ServerCall SucceedsByMessage()
    {
        judgesByMessage = true;
        return this;
    }

    /// <summary>
    /// Hands the screen the key of every failure that no handler took, in place of any popup: a refusal's message, or the
    /// failure text of a lost connection or of a reply that cannot be read.
    /// </summary>
    public ServerCall OnFailureKey(Action<string> handle)
    {
        onFailureKey = handle;
        return this;
    }

    /// <summary>
    /// Hands the screen, in place of any popup, what a request's own reply handler would: a refusal's message, and
    /// "network_error" for a lost connection, a time-out or a reply that cannot be read. A server error never reaches such a
    /// handler: the transport tells it in its own popup, unless the call also goes <see cref="HearingServerErrors"/>.
    /// </summary>
    public ServerCall OnFailureAsReplied(Action<string> handle) => LostAsNetwork().OnFailureKey(handle);

    /// <summary>
    /// Hears a server error as a failure like the others, with its key, in place of the transport's popup: for a caller that
    /// leads on from every failure itself.
    /// </summary>
    public ServerCall HearingServerErrors()
    {
        hearsServerErrors = true;
        return this;
    }

    /// <summary>
    /// Leaves a server error to the transport, which tells it in its own popup, and hears nothing of it, whatever else the call
    /// takes on: for a call that leads on from the other failures only.
    /// </summary>
    public ServerCall ServerErrorsToTransport()
    {
        leavesServerErrors = true;
        return this;
    }

    /// <summary>Reports a lost connection in the message popup, like any other failure.</summary>
    public ServerCall WithoutReconnect()
    {
        offersReconnect = false;
        return this;
    }

    /// <summary>
    /// Says nothing of a failure but an unreachable server, which is offered a reconnect that does not ask again: for a
    /// request whose answer the screen does without.
    /// </summary>
    public ServerCall ReconnectOnlyWhenUnreachable() => OnFailureKey(key =>
    {
        if (key == FailureKey.Network)
            UIManager.Instance.ShowReconnectPopup();
    });

    /// <summary>
    /// Offers to reconnect, as for a lost connection, when a reply came but cannot be read or carries nothing, in place of the
    /// message popup and of <see cref="OnUnreadable(Action)"/>. Once reconnected it asks again unless it goes
    /// <see cref="WithoutRetry"/>. <paramref name="loss"/> says how far such a reply counts as lost beyond that: by default
    /// only for the reconnect, since no connection was lost; <see cref="UnreadableLoss.Wholly"/> also for the
    /// <see cref="OnLost"/> handlers and the announcement of the reconnect.
    /// </summary>
    public ServerCall UnreadableAsLost(UnreadableLoss loss = UnreadableLoss.ReconnectOnly)
    {
        unreadableLoss = loss;
        return this;
    }

    /// <summary>
    /// For a request without which the screen cannot go on, and which may be made twice. A server error or an unreadable reply
    /// counts as a lost connection; after a few of those it counts as a refusal, whose handler must offer a way out. Without a
    /// reconnect it cannot ask again, so the first of them counts as a refusal.
    /// </summary>
    public ServerCall UntilAnswered()
    {
        insists = true;
        return this;
    }

    /// <summary>
    /// Only the latest of the calls made through <paramref name="requests"/> may land: an earlier one's reply is dropped unseen,
    /// with no handler and no popup, and it does not ask again. A retry after a reconnect is still the same call.
    /// </summary>
    public ServerCall Latest(LatestRequest requests)
    {
        kind = requests;
        return this;
    }

    /// <summary>Handles the refusals that have this status and read their payload, such as the price of a 402.</summary>
    public ServerCall OnStatus<T>(int status, Action<T> handle) where T : class, new() =>
        OnRefused(reply => reply.status == status, _ => handle(Payload<T>() ?? new T()));

    /// <summary>Handles the refusals that have this message key.</summary>
    public ServerCall OnMessage(string key, Action handle) => OnRefused(reply => reply.message == key, _ => handle());

    /// <summary>Handles the refusals that have one of these message keys, each with its key.</summary>
    public ServerCall OnMessages(IEnumerable<string> keys, Action<string> handle)
    {
        foreach (var key in keys)
            OnMessage(key, () => handle(key));
        return this;
    }

    /// <summary>Handles every refusal that no earlier handler took, in place of the message popup.</summary>
    public ServerCall OnRefused(Action<BaseServerResultDataModel> handle) => OnRefused(_ => true, handle);

    /// <summary>Handles every refusal that no earlier handler took, with the data that it may carry, in place of the message popup.</summary>
    public ServerCall OnRefused<T>(Action<BaseServerResultDataModel, T?> handle) where T : class =>
        OnRefused(_ => true, reply => handle(reply, Payload<T>()));

    /// <summary>
    /// Handles a reply that came but cannot be read or carries no data, in place of the message popup: for a screen to which
    /// such a reply says nothing new. A call that insists or takes it as lost never hears of it here.
    /// </summary>
    public ServerCall OnUnreadable(Action handle)
    {
        onUnreadable = handle;
        return this;
    }

    /// <summary>
    /// Offers to reconnect when a reply came but cannot be read, and once reconnected takes <paramref name="step"/> while the
    /// screen is there. No connection was lost, so nothing else hears of a reconnection.
    /// </summary>
    public ServerCall UnreadableOffersReconnect(Action step) => OnUnreadable(() => UIManager.Instance.ShowReconnectPopup(() =>
    {
        if (owner.IsAlive())
            step();
    }));

    /// <summary>Like <see cref="OnUnreadable(Action)"/>, with the reply's text as it came: for a screen that keeps it as the reason.</summary>
    public ServerCall OnUnreadable(Action<string> handle) => OnUnreadable(() => handle(replyText));

    /// <summary>Runs after every attempt that got no reply at all, before whatever else a failure leads to.</summary>
    public ServerCall OnLost(Action handle)
    {
        onLost += handle;
        return this;
    }

    /// <summary>
    /// For a change whose answer was lost but which the server may have made all the same: it is not sent again, but the
    /// balances are read again, and <paramref name="readBack"/> reads what the screen shows, so that it shows the change as
    /// it stands rather than offering it a second time.
    /// </summary>
    public ServerCall ReadsBackWhenLost(Action readBack) => OnLost(() =>
    {
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        readBack();
    });

    /// <summary>Runs after every attempt that did not succeed, even one that the transport answered itself. Undo things here.</summary>
    public ServerCall OnFailure(Action undo)
    {
        onFailure += undo;
        return this;
    }

    /// <summary>
    /// Like <see cref="OnFailure(Action)"/>, with the attempt's error code: <see cref="ErrorCode.Successed"/> for a reply that
    /// came but was no success, <see cref="ErrorCode.Failed"/> for one that the transport answered itself.
    /// </summary>
    public ServerCall OnFailure(Action<ErrorCode> undo)
    {
        onFailureCode += undo;
        return this;
    }

    /// <summary>
    /// Sends a probe of the connection, which hears only whether the server answered, whatever the reply says, and tells no
    /// failure. The transport's own answers to it (maintenance, an expired login, a server error) still come, and count as none.
    /// </summary>
    public void SendProbe(Action<bool> answered)
    {
        onProbed = answered;
        Send(() => answered(true));
    }

    /// <summary>Sends a request whose payload is not needed, or is read from the cache.</summary>
    public void Send(Action? onSuccess = null) => Start(() =>
    {
        onSuccess?.Invoke();
        return true;
    });

    /// <summary>
    /// Sends a request and hands over the reply's data, a record of defaults too. A success without data is reported as a
    /// reply that cannot be read: there is nothing to hand over.
    /// </summary>
    public void Send<T>(Action<T> onSuccess) where T : class => Send(_ => true, onSuccess);

    /// <summary>
    /// Sends a request and hands over the reply's data where it also <paramref name="names"/> what was asked for, such as a
    /// run to report a race's end to; otherwise as a reply that cannot be read. Only for a record of defaults that would
    /// break what follows: a request the server must refuse, what is shown or held overwritten with nothing, or a screen that
    /// cannot be left.
    /// </summary>
    public void Send<T>(Func<T, bool> names, Action<T> onSuccess) where T : class => Start(() =>
    {
        if (Payload<T>() is not { } data || !names(data))
            return false;

        onSuccess(data);
        return true;
    });

    /// <summary>
    /// Sends a request and hands over the reply's data, or an empty record where a success carries none: for a reply whose
    /// defaults say something, such as "no newer build". Only a reply that is no envelope of that data is a failure.
    /// </summary>
    public void SendOrEmpty<T>(Action<T> onSuccess) where T : class, new() =>
        SendReply<ServerResultDataModel<T>>(reply => onSuccess(reply.data ?? new T()));

    /// <summary>
    /// Sends a request and hands over its whole reply, read as the envelope that it is: for data that is no record, such as a
    /// flag. Only a reply that is no such envelope is a failure.
    /// </summary>
    public void SendReply<TReply>(Action<TReply> onSuccess) where TReply : BaseServerResultDataModel => Start(() =>
    {
        if (Replies.Read<TReply>(replyText) is not { } reply)
            return false;

        onSuccess(reply);
        return true;
    });

    bool IRequestWatcher.HandlesServerErrors => (insists || hearsServerErrors) && !leavesServerErrors;

    // Every attempt is the same request to the server, which carries it out once.
    string IRequestWatcher.RequestKey => requestKey;

    void IRequestWatcher.OnReply(string text) => replyText = text;

    void IRequestWatcher.OnEnded() => End();

    private void End()
    {
        try
        {
            if (!Close())
                return;

            onFailure?.Invoke();
            onFailureCode?.Invoke(ErrorCode.Failed);
            onProbed?.Invoke(false);
        }
        finally
        {
            kept?.Settle();
        }
    }

    private ServerCall OnRefused(Func<BaseServerResultDataModel, bool> matches, Action<BaseServerResultDataModel> handle)
    {
        refusals.Add((matches, handle));
        return this;
    }

    private T? Payload<T>() where T : class => Replies.Read<ServerResultDataModel<T>>(replyText)?.data;

    private void Start(Func<bool> acceptReply)
    {
        accept = acceptReply;
        turn = kind?.Start() ?? 0;
        Attempt();
    }

    private void Attempt()
    {
        if (!owner.IsAlive())
            return;

        isOpen = true;
        cover?.Invoke(true);
        try
        {
            WebRequestManager.Instance.Watch(this, () => request(Finish));
        }
        catch
        {
            // No reply will come, and the shared cover would wait for this call for ever.
            End();
            throw;
        }
    }

    // The signal goes out even without a retry: the request may have been carried out, and the bars would not show that.
    private void OnReconnected(bool wasLost)
    {
        if (announcesReconnect && wasLost)
            Signals.Get<ReconnectedSignal>().Dispatch();
        if (IsStale)
            return;

        if (onReconnected is { } carryOn && owner.IsAlive())
            carryOn();
        else if (retries)
            Attempt();
    }

    /// <summary>Ends the attempt, and tells whether a screen still has to hear of it: one alive, with no newer call of its kind.</summary>
    private bool Close()
    {
        if (!isOpen)
            return false;

        isOpen = false;
        cover?.Invoke(false);
        return owner.IsAlive() && !IsStale;
    }

    private bool IsStale => kind is { } requests && !requests.IsLatest(turn);

    private void Finish(bool ok, ErrorCode code, string? text)
    {
        try
        {
            Hear(ok, code, text);
        }
        finally
        {
            kept?.Settle();
        }
    }

    private void Hear(bool ok, ErrorCode code, string? text)
    {
        if (!Close())
            return;

        var reply = code == ErrorCode.Successed ? Replies.Read<BaseServerResultDataModel>(replyText) : null;
        if (reply is not null && Succeeded(reply) && accept())
            return;

        onFailure?.Invoke();
        onFailureCode?.Invoke(code);
        if (onProbed is { } probed)
        {
            probed(ok && code == ErrorCode.Successed);
            return;
        }

        if (code != ErrorCode.Successed || IsLostUnreadable(code, reply))
            onLost?.Invoke();
        if (insists && !IsRefusal(reply))
            (code, reply) = Insist(code, text);

        if (IsRefusal(reply) && refusals.Find(refusal => refusal.Matches(reply)).Handle is { } handle)
            handle(reply);
        else if (code == ErrorCode.Successed && unreadableLoss is null && !IsRefusal(reply) && onUnreadable is { } unreadable)
            unreadable();
        else if (onFailureKey is { } handOver)
            handOver(KeyOf(code, reply, text));
        else if (!isSilent)
            Report(code, reply, text);
    }

    /// <summary>
    /// What a call that insists makes of an attempt without an answer: a lost connection is asked again once reconnected, and
    /// so is a useless reply, a few times. Where it may not ask again, or asked often enough, it gives up with a refusal, so that
    /// the screen's handler leads on from it and nothing is left waiting.
    /// </summary>
    private (ErrorCode Code, BaseServerResultDataModel? Reply) Insist(ErrorCode code, string? text)
    {
        bool lost = code == ErrorCode.NetworkFailed;
        if (!offersReconnect)
            return lost ? GiveUp(NoAnswerStatus, text ?? FailureKey.Network) : GiveUp(ServerErrorStatus, FailureKey.Server);

        if (lost)
            return (code, null);

        return ++uselessReplies < MostUselessReplies ? (ErrorCode.NetworkFailed, null) : GiveUp(ServerErrorStatus, FailureKey.Server);

        static (ErrorCode, BaseServerResultDataModel) GiveUp(int status, string key) =>
            (ErrorCode.Successed, new BaseServerResultDataModel { status = status, message = key });
    }

    private void Report(ErrorCode code, BaseServerResultDataModel? reply, string? text)
    {
        bool toldTimeout = code != ErrorCode.Successed && tellsTimeouts && text is FailureKey.Timeout or FailureKey.Certificate;
        // A reply that cannot be read came, so a told time-out, which brought none, is never taken for one.
        bool lost = (code != ErrorCode.Successed && !toldTimeout)
            || refusalIsLost || (unreadableLoss is not null && code == ErrorCode.Successed && !IsRefusal(reply));
        if (lost && offersReconnect)
            UIManager.Instance.ShowReconnectPopup(() => OnReconnected(wasLost: code != ErrorCode.Successed || IsLostUnreadable(code, reply)));
        else
            UIManager.Instance.ShowMessagePopup(useLocalize: !textAsItCame || toldTimeout, KeyOf(code, reply, text));
    }

    /// <summary>What a failure says: the refusal's message, or else the transport's failure text.</summary>
    private string KeyOf(ErrorCode code, BaseServerResultDataModel? reply, string? text) =>
        IsWordedRefusal(reply) ? reply.message
        : code != ErrorCode.Successed && !failsAsNetwork && !string.IsNullOrEmpty(text) ? text
        : FailureKey.Network;

    private bool IsLostUnreadable(ErrorCode code, BaseServerResultDataModel? reply) =>
        unreadableLoss == UnreadableLoss.Wholly && code == ErrorCode.Successed && !IsRefusal(reply);

    private bool Succeeded(BaseServerResultDataModel reply) => judgesByMessage ? reply.message == Success : reply.IsSuccess;

    private bool IsRefusal([NotNullWhen(true)] BaseServerResultDataModel? reply) => reply is not null && !Succeeded(reply);

    private bool IsWordedRefusal([NotNullWhen(true)] BaseServerResultDataModel? reply) => reply is { message.Length: > 0 } && IsRefusal(reply);

    /// <summary>
    /// The waiting popup of a call that keeps it past the answer (<see cref="KeepsCover"/>), one raise of the shared cover
    /// beside any other; it comes down once, however many steps ask.
    /// </summary>
    public sealed class KeptCover
    {
        private bool isUp;
        private bool handedOn;

        internal KeptCover()
        {
        }

        /// <summary>
        /// The flow's last step: keeps the popup up until it has run, and <paramref name="laterSeconds"/> of real time more, in
        /// place of taking it down as the answer ends. The step runs however the popup stands.
        /// </summary>
        public Action Until(Action? step = null, float laterSeconds = 0)
        {
            handedOn = true;
            return () =>
            {
                step?.Invoke();
                After(laterSeconds, Lower);
            };
        }

        internal void Raise()
        {
            handedOn = false;
            if (isUp)
                return;

            isUp = true;
            Cover(true);
        }

        internal void Settle()
        {
            if (!handedOn)
                Lower();
        }

        private void Lower()
        {
            if (!isUp)
                return;

            isUp = false;
            Cover(false);
        }
    }

    /// <summary>Keeps the waiting popup up until the last of several overlapping calls has ended.</summary>
    private sealed class WaitingCover
    {
        private int calls;

        public void Show(bool shown)
        {
            calls += shown ? 1 : -1;
            if (shown)
                UIManager.Instance.ShowWaiting();
            else if (calls == 0)
                UIManager.Instance.HideWaiting();
        }
    }
}
