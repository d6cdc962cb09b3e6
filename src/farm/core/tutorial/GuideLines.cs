namespace Tillbrook.Farm;

/// <summary>What the guide says, by the saved chat step; which line opens which lesson is the tutorial's table.</summary>
public static class GuideLines
{
    /// <summary>The chat step at which the introduction ends and the first step begins.</summary>
    public const int StartHarvest = 3;

    /// <summary>The line that tells the newcomer to harvest, which a start at the harvest repeats.</summary>
    public const int Harvesting = 1;

    /// <summary>The last line, which congratulates.</summary>
    public const int Finished = 12;

    private static readonly Dictionary<int, (string Vietnamese, string English)> lines = new()
    {
        [0] = (
            "Tôi sẽ hướng dẫn bạn trồng cây, chăn nuôi và xây dựng.",
            "I will guide you in planting, breeding and building."
        ),
        [1] = ("Đầu tiên bạn hãy thu hoạch theo hướng dẫn nhé.", "First, harvesting follow the instructions."),
        [2] = ("Hãy bắt đầu thôi nào.", "Let's start."),
        [4] = (
            "Nhấn vào bảng đơn hàng và chuyển đơn hàng theo yêu cầu để nhận lại tiền và kinh nghiệm",
            "Click to received orders from  the broad, transport and earn money and experiences"
        ),
        [5] = ("Chúc mừng bạn lên cấp, hãy tiếp tục trồng trọt nhé", "Congratulations on leveling up, keep on farming"),
        [6] = ("Nhấn vào tấm biển để mở thêm ô đất trồng mới", "Click on the sign to open a new farming slot"),
        [7] = (
            "Tốt lắm, bây giờ hãy vào cửa hàng xây dựng nhà máy và sản xuất",
            "Very well, now head to constructing store and the manufacturing workshop"
        ),
        [8] = (
            "Chúc mừng bạn lên cấp, tiếp tục nhấn vào nhà máy và sản xuất thức ăn cho vật nuôi",
            "Continue to click on the factory and produce pet food"
        ),
        [9] = ("Rất tốt, hãy tiếp tục xây dựng chuồng gà", "Very well, keep building the chicken coop"),
        [10] = (
            "Nhấn vào chuồng, kéo thức ăn cho các con vật ăn nhé",
            "Click on the cage, pull the food for the animals to eat"
        ),
        [11] = (
            "Bạn có quà từ những người bạn phương xa, hãy nhấn vào khinh khí cầu để nhận nó",
            "You have gifts from faraway friends, press the balloon to receive it"
        ),
        [12] = (
            "Chúc mừng bạn đã hoàn thành hướng dẫn, hãy tiếp tục xây dựng Tillbrook của bạn nhé",
            "Congratulations on completing the tutorial, please continue to build your Tillbrook"
        ),
    };

    /// <summary>
    /// The line that the guide shows as she appears at a saved chat step; null to keep the text she has. In her
    /// greeting each click brings the line of the step it leaves, so after a restart she takes up the one that the last
    /// click brought rather than saying the next one twice.
    /// </summary>
    public static string? Showing(int chat) => chat < StartHarvest ? (chat == 0 ? null : Line(chat - 1)) : Line(chat);

    /// <summary>The line of a chat step in the player's language; null for a step that keeps the text it has.</summary>
    public static string? Line(int chat) =>
        lines.TryGetValue(chat, out var line) ? Until.Pick(line.Vietnamese, line.English) : null;
}
