/*
 * Plain records: one joins a reward's amount and currency to two progress flags, the other holds
 * three integers.
 */
namespace Morva.Game.Tutorial;

public sealed class UserTutorialRewardInfoData
{
    public string currency_code = "";
    public int point;
    public bool user_received_reward;
    public bool user_has_completed_tutorial;
}

public sealed class UserTutorialRewardData
{
    public int fgp;
    public int rgp;
    public int wgp;
}
