namespace Morva.Game.Social;

public enum MailBoxType
{
    RaceBox = 0,
    SystemBox = 1,
    GiftBox = 3,
}

public sealed class UnreadMailNumberData
{
    public int giftbox;
    public int racebox;
    public int systembox;

    public int Total => giftbox + racebox + systembox;
}
