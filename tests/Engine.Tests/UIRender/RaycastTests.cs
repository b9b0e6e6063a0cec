/*
 * Calls Image.Raycast directly, with a null camera, on an image spanning 10 to 30 on both axes:
 * its lower edges count as inside and its upper edges as outside, so two touching images do not
 * both claim the shared edge.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

public class RaycastTests : UITest
{
    [Theory]
    [InlineData(15, 15, true)]
    [InlineData(10, 10, true)]
    [InlineData(29.9f, 29.9f, true)]
    [InlineData(30, 15, false)]
    [InlineData(9.9f, 15, false)]
    public void HitsInsideTheRectangleOnly(float x, float y, bool hit)
    {
        var image = MakeImage("image", MakeCanvas(), 10, 10, 20, 20);
        Assert.Equal(hit, image.Raycast(new Vector2(x, y), null));
    }

    [Fact]
    public void InvisibleGraphicsStillHitButDisabledOnesDoNot()
    {
        var image = MakeImage("image", MakeCanvas(), 10, 10, 20, 20, Color.Clear);
        Assert.True(image.Raycast(new Vector2(15, 15), null));

        // The same point has just hit, so the miss below comes from Enabled alone.
        image.Enabled = false;
        Assert.False(image.Raycast(new Vector2(15, 15), null));
    }
}
