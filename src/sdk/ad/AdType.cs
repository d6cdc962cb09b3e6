namespace sdk.ad;

/// <summary>What happened to an ad.</summary>
public enum AdType
{
    AdShow = 0,
    AdReward = 1,
    AdClose = 2,
    AdFail = 3,
    AdClick = 4,
}

public delegate void AdAction(int position, AdType type);
