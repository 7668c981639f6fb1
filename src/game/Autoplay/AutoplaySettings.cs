/// <summary>
/// How the bot plays (from --autoplay, --careless and --overlook): careless on a seeded share of levels, on which
/// it overlooks each obstacle with <see cref="OverlookChance"/>. The Game scene adds a bot only when given these.
/// </summary>
public sealed record AutoplaySettings(float CarelessShare = 0f, int Seed = 1, float OverlookChance = 1f);
