namespace Morva.LocalServer;

/// <summary>The skills that the server's own rules know by name, each acting as its description says.</summary>
internal static class SkillCodes
{
    public const string StartDash = "skill_001";
    public const string CornerCraft = "skill_002";
    public const string LastSpurt = "skill_003";
    public const string Tactician = "skill_004";
    public const string Hardy = "skill_005";
    public const string SunChaser = "skill_006";
    public const string RainDancer = "skill_007";
    public const string CrowdPleaser = "skill_010";
}
