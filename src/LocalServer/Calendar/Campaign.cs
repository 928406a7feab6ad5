namespace Wendra.LocalServer.Calendar;

/// <summary>The kinds of campaign that the client knows, by their numbers on the wire.</summary>
public enum CampaignKind
{
    /// <summary>Farm work costs this percentage of its usual HP.</summary>
    FarmActionHp = 0,

    /// <summary>A present brings this percentage of its usual friendship.</summary>
    PresentFriendship = 13,
}

/// <summary>A campaign that comes back each week.</summary>
internal sealed record Campaign(int Id, CampaignKind Kind, Weekly When, int Percent)
{
    /// <summary>The percentage that a running campaign of the kind sets, or 100.</summary>
    public static int PercentOf(World world, CampaignKind kind) =>
        Array.Find(Schedule.Campaigns, campaign => campaign.Kind == kind && campaign.Runs(world))?.Percent ?? 100;

    public bool Runs(World world) => When.Current(world, world.Now).Holds(world.Now);
}
