/*
 * Holds update and token data, whose strings start empty, not null.
 */
namespace Morva.Game.Net;

public sealed class UpdateInfoData
{
    public bool has_new_version;
    public string download_link = "";
}

public sealed class RegTokenData
{
    public string token = "";
}
