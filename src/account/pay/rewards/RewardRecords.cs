namespace UserLogin;

/// <summary>The kinds of reward request.</summary>
public enum PayNetType
{
    RewardList = 0,
    Claim = 1,
}

/// <summary>Asks for the paid, unclaimed orders of an account.</summary>
public sealed class PayNetPostRewardList : LoginNetRequestDataBase
{
    /// <summary>The advertising id.</summary>
    public string uuid { get; set; } = "";
    public int userId { get; set; }
}

/// <summary>Claims orders.</summary>
public sealed class PayNetPostClaim : LoginNetRequestDataBase
{
    public List<string> rewardOrderIds { get; set; } = [];
    public int userId { get; set; }
}

/// <summary>The goods of one paid order.</summary>
public sealed class PayNetReward
{
    public float amount { get; init; }

    /// <summary>1 coins, 2 gems, 3 diamonds.</summary>
    public int itemType { get; init; }
    public int itemCount { get; init; }
    public string? orderId { get; init; }
}

public sealed class PayNetGetRewardList
{
    public List<PayNetReward>? rewards { get; init; }
}

public sealed class PayNetGetClaim
{
    public List<PayNetReward>? claim_rewards { get; init; }
    public float rewardTotal { get; init; }
}

/// <summary>The farm's side of the reward collector: it credits goods and shows them arrive.</summary>
public interface IRewardReceiver
{
    /// <summary>Credits a reward, in the frame in which its order is marked as credited. False for an unknown kind.</summary>
    bool Receive(int itemType, int itemCount);
}
