using System.Collections.Frozen;

namespace Tillbrook.Farm;

public sealed partial class LanguageControll
{
    /// <summary>The Vietnamese label of each English one. Keys are whole texts, compared exactly.</summary>
    public static IReadOnlyDictionary<string, string> Pairs { get; } =
        new Dictionary<string, string>
        {
            // Dialogs and buttons
            ["Achievement"] = "Thành tích",
            ["Exit game"] = "Thoát trò chơi",
            ["Setting"] = "Cài đặt",
            ["Shop"] = "Cửa hàng",
            ["Choose"] = "Chọn",
            ["Orders"] = "Đơn hàng",
            ["Warehouse"] = "Nhà kho",
            ["Delivery"] = "Chuyển",
            ["Finish"] = "Hoàn thành",
            ["Receive"] = "Nhận",
            ["Received"] = "Đã nhận",
            ["Reward"] = "Phần thưởng",
            ["Rewards:"] = "Phần thưởng gồm:",
            ["Level Up"] = "Lên cấp",
            ["Daily"] = "Quà tặng",
            ["Day 1"] = "Ngày 1",
            ["Day 2"] = "Ngày 2",
            ["Day 3"] = "Ngày 3",
            ["Day 4"] = "Ngày 4",
            ["Day 5"] = "Ngày 5",
            ["Day 6"] = "Ngày 6",
            ["Day 7"] = "Ngày 7",
            ["Yes"] = "Đồng ý",
            ["-25% time"] = "-25% thời gian",

            // Settings
            ["Music"] = "Nhạc nền",
            ["Sound"] = "Âm thanh",
            ["Account"] = "Tài khoản",
            ["not logged in"] = "chưa đăng nhập",
            ["Log in"] = "Đăng nhập",
            ["Log out"] = "Đăng xuất",
            ["Privacy Policy"] = "Quyền riêng tư",
            ["Terms of Use"] = "Điều khoản",
            ["Refund Policy"] = "Hoàn tiền",
            // Tabs
            ["All"] = "Tất cả",
            ["Materials"] = "Nông sản",
            ["Productrs"] = "Sản phẩm",
            ["No material"] = "Không có sản phẩm",
            ["No product"] = "Không có sản phẩm",
            ["Building"] = "Xây dựng",
            ["Pets"] = "Con vật",
            ["Decoration"] = "Trang trí",
            ["Fences"] = "Hàng rào",
            ["Items"] = "Vật phẩm",

            // Prompts
            ["Do you want to exit game?"] = "Bạn muốn thoát trò chơi?",
            ["Use diamonds to buy items?"] = "Dùng kim cương để mua vật phẩm?",
            ["Want to watch video to receive gifts?"] = "Bạn muốn xem video nhận quà?",
            ["Open cultivated land with:"] = "Mở đất canh tác với:",
            ["Expand cultivation land with:"] = "Mở rộng đất canh tác với:",
            ["Open box containing products with:"] = "Mở ô chứa sản phẩm sản xuất với:",
            ["Complete the order with:"] = "Hoàn thành đơn hàng với:",
            ["Congratulations on receiving:"] = "Chúc mừng bạn nhận được:",
            ["Congratulations to level up"] = "Chúc mừng bạn lên cấp",
            ["Hello! My name is Anna, welcome to the Tillbrook."] =
                "Chào bạn! Tôi tên là Anna, chào mừng bạn đến với Tillbrook.",
            ["Thank You!"] = "Cám ơn bạn!",

            // Buildings
            ["Animal food"] = "Nhà máy thức ăn",
            ["Bakehouse"] = "Lò bánh",
            ["Dairy house"] = "Xưởng sữa",
            ["BBQ house"] = "Quán nướng",
            ["Beverage house"] = "Quầy đồ uống",
            ["Cooking house"] = "Nhà bếp",
            ["Tailor house"] = "Tiệm may",
            ["Craft house"] = "Xưởng thủ công",
            ["Factory"] = "Nhà máy",
            ["Henhouse"] = "Chuồng gà",
            ["Pigsty"] = "Chuồng lợn",
            ["Cowhouse"] = "Chuồng bò sữa",
            ["Sheephouse"] = "Chuồng cừu",
            ["Brown Henhouse"] = "Chuồng gà thịt",
            ["Goat barn"] = "Chuồng dê",
            ["Cow brown barn"] = "Chuồng bò vàng",
            ["Wells"] = "Giếng nước",

            // Dogs
            ["Poodle"] = "Chó xù",
            ["Golden"] = "Chó vàng",
            ["Berger"] = "Chó béc-giê",
            ["Husky"] = "Chó Husky",
            ["Dalmatian"] = "Chó đốm",
            ["Rottweiler"] = "Chó mực",

            // Decorations, fences and roads
            ["Puppet"] = "Bù nhìn",
            ["Bench"] = "Ghế dài",
            ["Mushroom"] = "Cây nấm",
            ["Lamppost 1"] = "Cột đèn 1",
            ["Lamppost 2"] = "Cột đèn 2",
            ["Picnic meal"] = "Bữa ăn dã ngoại",
            ["Fountain"] = "Thác nước",
            ["Flower vase 1"] = "Bình hoa 1",
            ["Flower vase 2"] = "Bình hoa 2",
            ["Sun loungers"] = "Ghế tắm nắng",
            ["Mini flower-bed"] = "Bồn hoa nhỏ",
            ["Flower decoration"] = "Cột đèn hoa",
            ["Decor Tree"] = "Cây cảnh",
            ["Telescope"] = "Kính viễn vọng",
            ["Flower gate"] = "Cổng hoa",
            ["Fence 1"] = "Hàng rào 1",
            ["Fence 2"] = "Hàng rào 2",
            ["Fence 3"] = "Hàng rào 3",
            ["Fence 4"] = "Hàng rào 4",
            ["Fence 5"] = "Hàng rào 5",
            ["Road 1"] = "Gạch nền 1",
            ["Road 2"] = "Gạch nền 2",

            // Tools
            ["Watering-can"] = "Bình tưới nước",
            ["Hand saw"] = "Cưa tay",
            ["Dynamite"] = "Thuốc nổ",
            ["Shovel"] = "Xẻng",
            ["Secateurs"] = "Kéo cắt cỏ",

            // Top-up dialog
            ["Top up"] = "Nạp thêm",
            ["Coins"] = "Vàng",
            ["Gems"] = "Đá quý",
            ["Diamonds"] = "Kim cương",
            ["You pay on the store's page in your browser. The goods then arrive by themselves."] =
                "Bạn thanh toán trên trang cửa hàng trong trình duyệt. Sau đó hàng sẽ tự về nông trại.",
        }.ToFrozenDictionary();
}
