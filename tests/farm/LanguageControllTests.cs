/*
 * Checks that LanguageControll translates a label below its node at the moment the node becomes
 * active, on a bare engine rig with a fake device language.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public class LanguageControllTests
{
    /// <summary>
    /// "Productrs" is itself the lookup key, so correcting its spelling here would break the match.
    /// </summary>
    [Theory]
    [InlineData("vi", "Productrs", "Sản phẩm")]
    [InlineData("vi", "No material", "Không có sản phẩm")]
    [InlineData("vi", "yes", "yes")]
    [InlineData("vi", "Yes ", "Yes ")]
    [InlineData("en", "Yes", "Yes")]
    public void A_label_is_translated_when_it_is_shown(string language, string authored, string shown)
    {
        using var rig = new EngineRig(device: new FakeDevice { Language = language });
        var node = new Node { Active = false };
        node.Add(new LanguageControll());
        var label = node.AddChild().Add(new Label { Text = authored });
        Scene.Root.Add(node);
        Assert.Equal(authored, label.Text);

        node.Active = true;

        Assert.Equal(shown, label.Text);
    }
}
