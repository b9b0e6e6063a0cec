/*
 * Checks UISpritePivot, the slot that shows one avatar part and lines it up by the sprite's pivot.
 * The helpers build a slot from bare rects, with an image, child pivot and mask as asked, and the
 * tests then set or clear a sprite and read the slot's geometry. The constructor starts the engine
 * loop and Dispose resets the static state, so a case does not inherit objects from the one
 * before.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public sealed class AvatarSlotTests : IDisposable
{
    public AvatarSlotTests()
    {
        EngineLoop.Start();
    }

    public void Dispose() => StaticRegistry.ResetAll();

    /// <summary>A 100 x 200 sprite whose pivot is 50 px from its left and 20 px from its bottom, alone on a 256 x 256 texture.</summary>
    private static Sprite Sprite() => new(new Texture2D(256, 256), new Rect(0, 0, 100, 200), new Vector2(50, 20)) { Name = "shirt_001" };

    /// <summary>
    /// Passing false to SetParent keeps the local values, so the rect is placed relative to its
    /// parent; a null parent leaves it at the root.
    /// </summary>
    private static RectTransform Rect(string name, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return (RectTransform)go.Transform;
    }

    private static UISpritePivot Slot(bool withImage = true, bool childPivot = false, bool mask = false)
    {
        var rect = Rect("slot");
        if (withImage)
        {
            rect.GameObject.AddComponent<Image>();
        }
        var slot = rect.GameObject.AddComponent<UISpritePivot>();
        slot.parts = eParts.Shirt;
        if (childPivot)
        {
            slot.m_child_pivot = Rect("pivot", rect);
            // Anchoring at the lower-left corner puts the anchored position in the same
            // coordinates as the sprite's pivot, which is measured in pixels from that corner.
            slot.m_child_pivot.AnchorMin = slot.m_child_pivot.AnchorMax = Vector2.Zero;
        }
        if (mask)
        {
            slot.m_spriteMask = Rect("mask", rect).GameObject.AddComponent<SoftMask>();
        }
        return slot;
    }

    [Fact]
    public void ASpritesPivotBecomesTheSlotsPivotWithoutAChildPivot()
    {
        var slot = Slot();
        // Cleared to show that the slot falls back to its own rect when no main pivot is assigned.
        slot.m_rtPivotMain = null;

        slot.SetSpritePivot(Sprite());

        var rect = (RectTransform)slot.Transform;
        Assert.Same(rect, slot.m_rtPivotMain);
        // The pivot in pixels becomes a fraction of the size: 50 / 100 = 0.5 and 20 / 200 = 0.1.
        Assert.Equal(new Vector2(0.5f, 0.1f), rect.Pivot);
        Assert.Equal(new Vector2(100, 200), rect.SizeDelta);
        Assert.True(slot.m_img!.Enabled);
        Assert.False(slot.m_img.RaycastTarget);
        Assert.Equal("shirt_001", slot.SpriteName);
        Assert.Equal(new Vector2(100, 200), slot.SpriteSize);
        // The sprite's pivot point sits on the slot's position.
        Assert.Equal(Vector2.Zero, rect.Rect.Min + new Vector2(50, 20));
    }

    [Fact]
    public void WithAChildPivotTheSlotKeepsItsPivotAndTheChildMarksTheSpritesPivot()
    {
        var slot = Slot(childPivot: true);
        var rect = (RectTransform)slot.Transform;
        // Differs from the sprite's 0.1 in height, so an overwritten pivot would be noticed.
        rect.Pivot = new Vector2(0.5f, 0.25f);

        slot.SetSpritePivot(Sprite());

        Assert.Equal(new Vector2(0.5f, 0.25f), rect.Pivot);
        Assert.Equal(new Vector2(50, 20), slot.m_child_pivot!.AnchoredPosition);
        // The child's anchor is the slot's lower-left corner, so it lies on the sprite's pivot.
        Assert.Equal(new Vector3(0, -30, 0), slot.m_child_pivot.Position);
    }

    [Fact]
    public void ClearingResetsPivotSizeChildPivotAndMask()
    {
        var slot = Slot(childPivot: true, mask: true);
        slot.SetSpritePivot(Sprite());
        Assert.True(slot.m_spriteMask!.Enabled);
        // The mask takes the size of the whole 256 x 256 texture, not the sprite's 100 x 200.
        Assert.Equal(new Vector2(256, 256), slot.m_spriteMask.RectTransform.SizeDelta);

        slot.SetSpritePivot(null);

        var rect = (RectTransform)slot.Transform;
        // Clearing goes back to a centred pivot and zero size, so nothing of the old sprite's
        // layout stays behind.
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.Pivot);
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        Assert.Equal(Vector2.Zero, slot.m_child_pivot!.AnchoredPosition);
        Assert.False(slot.m_spriteMask.Enabled);
        Assert.Null(slot.m_spriteMask.Sprite);
        Assert.Equal(Vector2.Zero, slot.m_spriteMask.RectTransform.SizeDelta);
        Assert.False(slot.m_img!.Enabled);
        Assert.Equal("", slot.SpriteName);
        Assert.Equal(Vector2.Zero, slot.SpriteSize);
    }

    /// <summary>
    /// With false the image stays visible and keeps its sprite; with true it is switched off and
    /// the name becomes empty.
    /// </summary>
    [Theory]
    [InlineData(false, true, "shirt_001")]
    [InlineData(true, false, "")]
    public void ClearPivotImageAlwaysDropsTheMaskAndTheImageOnlyWhenAsked(bool clearImage, bool imageEnabled, string name)
    {
        var slot = Slot(mask: true);
        slot.SetSpritePivot(Sprite());
        var pivot = ((RectTransform)slot.Transform).Pivot;

        slot.ClearPivotImage(clearImage);

        Assert.False(slot.m_spriteMask!.Enabled);
        Assert.Null(slot.m_spriteMask.Sprite);
        Assert.Equal(imageEnabled, slot.m_img!.Enabled);
        Assert.Equal(name, slot.SpriteName);
        // Unlike SetSpritePivot with null, this call leaves the layout alone, so the pivot is
        // still the sprite's.
        Assert.Equal(pivot, ((RectTransform)slot.Transform).Pivot);
    }

    [Fact]
    public void ASlotFollowsItsParentPivotAtTheNextChangeNotBefore()
    {
        var neck = Rect("neck");
        neck.Position = new Vector3(10, 20, 0);
        var slot = Slot();
        // The neck is not the slot's parent in the hierarchy, so moving it has no effect by
        // itself; the slot copies its position when told to.
        slot.m_parent_pivot = neck;
        slot.SetSpritePivot(Sprite());
        Assert.Equal(new Vector3(10, 20, 0), slot.Transform.Position);

        neck.Position = new Vector3(30, 70, 0);
        Assert.Equal(new Vector3(10, 20, 0), slot.Transform.Position);

        slot.UpdateParentPivot();
        Assert.Equal(new Vector3(30, 70, 0), slot.Transform.Position);
        neck.Position = new Vector3(-5, 5, 0);
        // Clearing the sprite counts as a change too, so the slot moves to the neck's latest
        // position.
        slot.SetSpritePivot(null);
        Assert.Equal(new Vector3(-5, 5, 0), slot.Transform.Position);
    }

    [Fact]
    public void TheTintIsTheImageColourAndWhiteWithoutAnImage()
    {
        var bare = Slot(withImage: false);
        Assert.True(bare.GetColor == Color.White);
        // Without an image both calls have nothing to act on; they must not throw, and the tint
        // still reads as white.
        bare.SetColor(Color.Red);
        bare.SetSpritePivot(Sprite());
        Assert.True(bare.GetColor == Color.White);

        var slot = Slot();
        slot.SetColor(255, 0, 51);
        // The byte overload divides by 255, so 51 becomes 0.2, and it sets alpha to 1.
        Assert.True(slot.GetColor == new Color(1, 0, 0.2f, 1));
        slot.SetColor(new Color(0, 1, 0, 0.5f));
        Assert.True(slot.GetImage!.Color == new Color(0, 1, 0, 0.5f));
    }

    [Fact]
    public void TheParentAvatarIsTheNearestOneAbove()
    {
        var outer = Rect("outer");
        outer.GameObject.AddComponent<AvatarObject>();
        var inner = Rect("inner", outer);
        var nearest = inner.GameObject.AddComponent<AvatarObject>();
        var slot = Slot();
        // The slot was created at the root, so it has to be moved under the inner avatar before
        // Init searches upwards. Two nested avatars show that the search stops at the first one.
        slot.Transform.SetParent(inner, false);

        slot.Init();

        Assert.Same(nearest, slot.m_parentAvatarObject);
    }
}
