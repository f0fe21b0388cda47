namespace Morva.Game.Net;

/// <summary>What every reply of the game server carries around its payload.</summary>
public class BaseServerResultDataModel
{
    public int status;

    /// <summary>"success", or the localization key of a refusal.</summary>
    public string message = "";

    public int error;

    public bool IsSuccess => status == ReplyStatus.Success;
}

public class ServerResultDataModel<T> : BaseServerResultDataModel
{
    public T? data;
}

public sealed class BaseArrayData<T>
{
    public T? data;
}

public sealed class MaintainDataModel : ServerResultDataModel<MaintainData>;

public sealed class MaintainData
{
    public string planCloseDate = "";
}

public sealed class ExtraData : ServerResultDataModel<bool>;

/// <summary>The values of an envelope's status that the game acts on.</summary>
public static class ReplyStatus
{
    public const int Success = 200;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int PaymentRequired = 402;
    public const int Refused = 406;
    public const int Maintenance = 423;
}
