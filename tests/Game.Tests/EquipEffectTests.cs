using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public sealed class EquipEffectTests : IDisposable
{
    private readonly AvatarEditorBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void EquippingBurstsOverTheAvatarOutsideItsThumbnailAndIsGoneThreeSecondsLater()
    {
        _bed.OpenNew(1);
        var host = _bed.Shell.Host;
        // Pictures are then drawn when asked, from the state of that moment.
        host.DrawFrames = false;
        var snap = AvatarSnap.Instance!;
        var root = snap.m_root_fx!;

        AvatarManager.Instance!.ToogleSubItem(false, "hair_002", eParts.Hair);
        var fx = Assert.Single(Enumerable.Range(0, root.ChildCount).Select(root.GetChild));
        Assert.Equal(new Vector3(100, 100, 1), fx.LocalScale);
        host.Step(12);

        // Mid-burst the effect shows on the screen, yet the camera the thumbnail is taken with does not see it.
        var graphics = fx.GameObject.GetComponentsInChildren<Graphic>();
        Assert.DoesNotContain(graphics, g => g.RaycastTarget);
        var (screen, thumbnail) = (host.Capture().GetPixels32(), snap.CropScreenshot(snap.m_camera)!.GetPixels32());
        fx.GameObject.SetActive(false);
        Assert.NotEqual(screen, host.Capture().GetPixels32());
        Assert.Equal(thumbnail, snap.CropScreenshot(snap.m_camera)!.GetPixels32());
        fx.GameObject.SetActive(true);

        // Well under a second later nothing of it shows; the object itself goes at three seconds.
        host.Step(48);
        Assert.DoesNotContain(fx.GameObject.GetComponentsInChildren<Graphic>(), g => g.Color.A > 0);
        host.Step(115);
        Assert.Equal(1, root.ChildCount);
        host.Step(10);
        Assert.Equal(0, root.ChildCount);
    }
}
