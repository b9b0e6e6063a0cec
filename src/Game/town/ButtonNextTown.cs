namespace TavoTown;

/// <summary>The arrow to the next town of the active list; hidden at the last town.</summary>
public class ButtonNextTown : ButtonTownArrow
{
    protected override string ActionName => "NextTown";

    protected override eWorldMenuType Neighbour(UIWorldMainMenu loader) => loader.NextMenu;
}
