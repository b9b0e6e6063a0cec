namespace TavoTown.ContentGen.Ui;

/// <summary>
/// The UI group: fonts, the looks of panels and controls, icons, guide hints, the window icon,
/// the kit settings asset, and the contact sheet that shows them together.
/// </summary>
public static class UiContent
{
    public static void Generate(GenContext ctx)
    {
        UiFonts.Install(ctx);
        SettingContent.Generate(ctx);
        var atlas = new UiAtlas(ctx);
        UiButtons.Generate(atlas);
        UiPanels.Generate(atlas);
        UiControls.Generate(atlas);
        ScreenIcons.Generate(atlas);
        MenuIcons.Generate(atlas);
        UiHints.Generate(atlas);
        UiSheet.Write(atlas);
    }
}
