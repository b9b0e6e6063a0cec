namespace TavoTown;

/// <summary>The arrow to the previous town of the active list; hidden at the first town.</summary>
public class ButtonPrevTown : ButtonTownArrow
{
    protected override string ActionName => "PrevTown";

    protected override eWorldMenuType Neighbour(UIWorldMainMenu loader) => loader.PrevMenu;
}
