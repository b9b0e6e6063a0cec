/*
 * Runs the whole avatar editor in a test shell and checks its menu bar, sub menus, colour picker
 * and reset button together. A test first calls OpenNew with an avatar type, which also makes the
 * static Instance properties usable, then clicks through UIAvatarMainMenu or an item. Effects are
 * read from the picker, the sub menu objects, the avatar's slots and the recorded analytics
 * events.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown.Tests;

public class AvatarMenusTests : IDisposable
{
    private readonly AvatarEditorBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The pattern is false for null as well, so a button that can't be found counts as not
    /// offered, just like one hidden by an inactive parent.
    /// </summary>
    private static bool ButtonShown(eAvatarMenuType type) => GameObject.Find("menu_" + type) is { ActiveInHierarchy: true };

    /// <summary>
    /// Looked up anew at each use, because the editor exists only after OpenNew.
    /// </summary>
    private static ColorPicker Picker => UIAvatarManager.Instance!.m_ColorPicker!;

    // Flags of the content: kid has a body menu and no ear menu, kitty the reverse, bunny no head or nose menu.
    [Theory]
    [InlineData(1, eAvatarMenuType.Body, true)]
    [InlineData(2, eAvatarMenuType.Body, false)]
    [InlineData(1, eAvatarMenuType.Ear, false)]
    [InlineData(2, eAvatarMenuType.Ear, true)]
    [InlineData(3, eAvatarMenuType.Head, false)]
    [InlineData(3, eAvatarMenuType.Nose, false)]
    [InlineData(4, eAvatarMenuType.Nose, true)]
    [InlineData(4, eAvatarMenuType.Skin, true)]
    [InlineData(4, eAvatarMenuType.Shirt, true)]
    public void TheTypeDecidesWhichMenusAreOffered(int type, eAvatarMenuType menu, bool offered)
    {
        _bed.OpenNew(type);

        Assert.Equal(offered, ButtonShown(menu));
    }

    [Theory]
    [InlineData(2, eAvatarMenuType.Eyebrow, false)]
    [InlineData(1, eAvatarMenuType.Eyebrow, true)]
    [InlineData(1, eAvatarMenuType.Shirt, false)]
    [InlineData(2, eAvatarMenuType.Hair, true)]
    public void AMenuShowsThePickerOnlyWhenItsColourModeIsOffered(int type, eAvatarMenuType menu, bool picker)
    {
        _bed.OpenNew(type);

        UIAvatarMainMenu.Instance!.OnButtonClick(menu);

        Assert.Equal(picker, Picker.IsShown);
        // The sub menu panel has two heights, and the one in use must match whether the picker is
        // there.
        var height = picker ? UIAvatarSubMenu.HeightWithColorMenu : UIAvatarSubMenu.HeightAlone;
        Assert.Equal(height, AvatarEditorBed.SubMenu(menu).m_root_parent!.Rect.Height);
        Assert.True(AvatarEditorBed.SubMenu(menu).GameObject.ActiveSelf);
        // Opening a menu has to close the one before it, so exactly one may be active.
        Assert.Single(UIAvatarMainMenu.Instance.ui_avatar_submenus!.m_sub_menus, m => m.GameObject.ActiveSelf);
    }

    [Fact]
    public void TappingTheOpenMenuReportsItButChangesNothing()
    {
        _bed.OpenNew(1);
        var bar = UIAvatarMainMenu.Instance!;
        bar.OnButtonClick(eAvatarMenuType.Hair);
        // A colour set by hand after the first tap; if the second tap opened the menu afresh, the
        // picker could be loaded again.
        Picker.CurrentColor = new Color(0.2f, 0.4f, 0.6f);
        var before = UIAvatarManager.Instance!.ColorHair;

        bar.OnButtonClick(eAvatarMenuType.Hair);

        // Both taps are counted, although only the first one changes the menu.
        Assert.Equal(2, _bed.Shell.Analytics.Events.Count(e => e.Name == "ACT_Avatar_MainMenu_Hair"));
        Assert.Equal(before, Picker.CurrentColor);
        Assert.Equal(eAvatarMenuType.Hair, bar.CurMenu!.m_menu_type);
    }

    [Fact]
    public void NoneDeselectsEveryMenuAndLeavesThePicker()
    {
        _bed.OpenNew(1);
        var bar = UIAvatarMainMenu.Instance!;
        // The editor opens with a menu that uses the picker, so the last assertion compares
        // against a picker that was visible.
        Assert.True(Picker.IsShown);

        bar.SetSubMenu(eAvatarMenuType.None);
        // The second call runs with no menu selected and must cope with that.
        bar.SetSubMenu(eAvatarMenuType.None);

        Assert.Null(bar.CurMenu);
        Assert.DoesNotContain(bar.ui_avatar_submenus!.m_sub_menus, m => m.GameObject.ActiveSelf);
        Assert.True(Picker.IsShown);
    }

    [Fact]
    public void AHairColourGoesToAllThreeHairLayersAndIsKept()
    {
        _bed.OpenNew(1);
        UIAvatarMainMenu.Instance!.OnButtonClick(eAvatarMenuType.Hair);
        var blue = new Color(0.1f, 0.2f, 0.9f);

        // Assigning the colour acts like a pick by the user: it recolours the avatar and updates
        // the kept hair colour.
        Picker.CurrentColor = blue;

        foreach (var part in UIAvatarManager.HairColorParts)
        {
            Assert.Equal(blue, AvatarEditorBed.Avatar.GetPivotParts(part)!.GetColor);
        }
        Assert.Equal(blue, UIAvatarManager.Instance!.ColorHair);
        // Going to another menu and back shows that the picker is loaded from the kept hair
        // colour.
        UIAvatarMainMenu.Instance.OnButtonClick(eAvatarMenuType.Shirt);
        UIAvatarMainMenu.Instance.OnButtonClick(eAvatarMenuType.Hair);
        Assert.Equal(blue, Picker.CurrentColor);
    }

    [Fact]
    public void ASwatchRecoloursTheBodyGroupAndIsMarked()
    {
        _bed.OpenNew(1);
        var skin = AvatarEditorBed.SubMenu(eAvatarMenuType.Skin);
        // The last swatch is taken because the first could already match the default skin and
        // prove nothing.
        var swatch = skin.objs[^1];

        swatch.EventOnClick();

        foreach (var part in new[] { eParts.Body, eParts.Head })
        {
            Assert.Equal(swatch.m_img_obj!.Color, AvatarEditorBed.Avatar.GetPivotParts(part)!.GetColor);
        }
        // Comparing against a list of one checks that the mark sits on the tapped swatch and on no
        // other.
        Assert.Equal([swatch], skin.objs.Where(i => i.IsSelectItem));
        Assert.Contains(_bed.Shell.Analytics.Events, e => e.Name == "ACT_SkinColor");
    }

    [Fact]
    public void TheResetButtonTakesOffEveryPartOfItsMenu()
    {
        _bed.OpenNew(1);
        var bar = UIAvatarMainMenu.Instance!;
        bar.OnButtonClick(eAvatarMenuType.Skirt);
        // Gives the newly opened menu a frame before its items are read.
        _bed.Shell.Host.Step();
        // Only an unlocked item is tapped, as the test needs it to be worn straight away.
        var skirt = AvatarEditorBed.SubMenu(eAvatarMenuType.Skirt).objs.First(i => i.IsUnlock);
        skirt.EventOnClick();
        // Makes sure there is something to take off; without it the checks after the reset could
        // pass on an empty slot.
        Assert.NotEqual("", AvatarEditorBed.Avatar.GetPivotParts(eParts.Skirt)!.SpriteName);

        AvatarEditorBed.SubMenu(eAvatarMenuType.Skirt).GetComponentInChildren<ButtonScroll_AvatarSubReset>()!.EventOnClick();

        Assert.Equal("", AvatarEditorBed.Avatar.GetPivotParts(eParts.Skirt)!.SpriteName);
        Assert.Equal("", AvatarEditorBed.Avatar.GetPivotParts(eParts.Skirt_Back)!.SpriteName);
        Assert.DoesNotContain(AvatarEditorBed.SubMenu(eAvatarMenuType.Skirt).objs, i => i.IsSelectItem);
    }

    [Fact]
    public void GetMenuOfAnEmptyEntryLogsAndAnswersNone()
    {
        _bed.OpenNew(1);
        using var log = Debug.Capture();

        // None stands for no menu, so the lookup answers null and leaves an error in the log
        // instead of throwing.
        Assert.Null(UIAvatarMainMenu.Instance!.GetMenu(eAvatarMenuType.None));

        Assert.Contains(new LogLine(LogLevel.Error, "Faild GetMenu - None"), log.Lines);
    }
}
